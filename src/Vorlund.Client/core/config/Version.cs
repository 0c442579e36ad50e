namespace Vorlund.Client.Core;

/// <summary>The versions of the code and of the resources, as texts.</summary>
public static class Version
{
    public static string GetCodeVesion() => "1.0.0";

    public static string GetInnerResVesion() => $"{VersionUpdateManger.localResVersion}";

    public static string GetLocalVersion() => GetInnerResVesion();

    public static string GetUpdateVesion() => $"{VersionUpdateManger.netResVersion}";
}
