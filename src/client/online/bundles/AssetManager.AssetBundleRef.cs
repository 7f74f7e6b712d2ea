namespace Quorval;

public static partial class AssetManager
{
    /// <summary>One bundle: where it is downloaded from, the MD5 its file must have, and once registered its file.</summary>
    public sealed class AssetBundleRef(AssetType assetType, string assetName, string strUrl, string version)
    {
        public AssetType assetType { get; set; } = assetType;

        public string assetName { get; } = assetName;

        public string strUrl { get; } = strUrl;

        /// <summary>The expected MD5 of the file, 32 hex digits.</summary>
        public string version { get; } = version;

        public string path { get; set; } = "";

        public AssetBundle? assetBundle { get; private set; }

        public bool loaded => assetBundle != null;

        public CallBack? progress { get; set; }

        public CallBack? complete { get; set; }

        /// <summary>The bundle, read whole from its file on first use.</summary>
        public AssetBundle LoadAssetBundle() =>
            assetBundle ??= AssetBundle.FromBytes(assetName, File.ReadAllBytes(path));

        public void UnloadAssetBundle(bool unloadAllLoadedObjects)
        {
            if (assetBundle == null)
                return;
            assetBundle.Unload(unloadAllLoadedObjects);
            assetBundle = null;
        }
    }
}
