/*
 * Names the entries that AppConfig looks up in its dictionary, filled from "key=value" lines. Each
 * text must equal the part before the first "=" once trimmed, including case, because the
 * dictionary compares keys exactly. A key that matches no line raises no error: the getters return
 * the caller's default instead.
 */
namespace Vorlund.Client.Core;

public sealed partial class AppConfig
{
    /// <summary>The known keys of the configuration files.</summary>
    public static class Key
    {
        public const string IOSBuyServer = "IOSBuyServer";
        public const string ResourcesImageServer = "resourcesImageServer";
        /// <summary>
        /// The spelling belongs to the file format: correcting it here alone would make the lookup
        /// miss the line.
        /// </summary>
        public const string ResourcesAduioServer = "resourcesAduioServer";
        public const string ResourcesVoiceServer = "resourcesVoiceServer";
        public const string HttpServer = "httpServer";
        public const string HttpFbInfoGet = "httpFBInfoGet";
        public const string HttpChangeServer = "httpChangeServer";
        public const string UserServerLogin = "userServerLogin";
        public const string UserServerQuickReg = "userServerQuickReg";
        public const string UserServerReg = "userServerReg";
        /// <summary>
        /// The text differs from the constant's name, so the line in the file starts with "order=".
        /// </summary>
        public const string PayOrderUrl = "order";
        public const string SocketDomain = "socketDomain";
        public const string SocketPort = "socketPort";
        public const string CopyOldAccountUrl = "copyOldAccountUrl";
        public const string Advertise = "advertise";
        public const string DynamicSource = "dynamicSource";
        public const string GetVertifyCode = "getvertifycode";
        public const string VertifyCode = "vertifycode";
        public const string WriteLog = "WriteLog";
        /// <summary>
        /// Read by init between the two files to choose the server file, so only debug.txt can
        /// influence that choice; a value in the server file arrives too late. It must parse as a
        /// bool: "true" selects config/server_cn, while "1" falls back to false.
        /// </summary>
        public const string UseChina = "UseChina";
        public const string ForceName = "ForceName";
        public const string ForcePsd = "ForcePsd";
        public const string ForceServerID = "ForceServerID";
        public const string ForceServerInstanceID = "ForceServerInstanceID";
        public const string GameSwitch = "GameSwitch";
        public const string GSProduct = "GSProduct";
        public const string SimuLang = "SimuLang";
        public const string ConsumeOnPurchase = "ConsumeOnPurchase";
        public const string ForceCrossServer = "ForceCrossServer";
        public const string TestFacebook = "TestFacebook";
        public const string AdjustEnv = "AdjustEnv";
        public const string SkipFirebaseAnalytics = "SkipFirebaseAnalytics";
        public const string ForceLang = "ForceLang";
        public const string OpenApple = "OpenApple";
        public const string ChatAttachmentKey = "chatAttachmentKey";
        public const string ContactMail = "contactMail";
        public const string MakerWebsite = "makerWebsite";
        public const string StoreAppId = "storeAppId";
        public const string StoreHost = "storeHost";
        public const string StaffTools = "staffTools";
        public const string MapDebugTool = "mapDebugTool";
        public const string StaffServer = "staffServer";
        public const string StaffDevServer = "staffDevServer";
    }
}
