namespace AB;

/// <summary>The loading context of one root path of asset bundles.</summary>
public sealed class AbResBundle(string rootPath) : AbWork(rootPath);
