namespace Vorlund.LocalServer;

/// <summary>A saved state that can tell, once the realm has been read, whether it is possible at all.</summary>
public interface ICheckedState
{
    /// <summary>Throws an <see cref="InvalidDataException"/> that names what cannot be; a realm that fails is set aside.</summary>
    void Check(Realm realm);
}
