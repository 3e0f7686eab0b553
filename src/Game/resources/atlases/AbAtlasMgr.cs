using Framework;

/// <summary>The manager of atlases loaded from asset bundles, of which the game ships none.</summary>
public sealed class AbAtlasMgr : CSingleton<AbAtlasMgr>;
