namespace Vorlund.Client.Net;

public static partial class AGameConst
{
    /// <summary>The side of its target on which a guide arrow stands.</summary>
    public enum ArrowDirection { Up, Left, Down, Right }
}
