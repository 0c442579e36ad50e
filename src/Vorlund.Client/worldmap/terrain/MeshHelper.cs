namespace Vorlund.Client.World;

/// <summary>Builds meshes of map tiles.</summary>
public static class MeshHelper
{
    public const int Rhombus_Vertex_Num = 4;

    /// <summary>Diamonds row by row, each from its top corner counter-clockwise. The origin is the top corner of the first.</summary>
    public static Mesh CreateMesh(Vector2 tileSize, int rows, int columns)
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        int count = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var centre = new Vector2(column - row, -(row + column + 1)) * tileSize / 2;
                AGameTools.AddRhombusTile(centre, vertices, triangles, tileSize.X, tileSize.Y, ref count);
            }
        }
        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }
}
