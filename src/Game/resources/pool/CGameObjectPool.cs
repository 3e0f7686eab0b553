using Framework;

/// <summary>The framework's pool of template instances; nothing is put into it yet.</summary>
public sealed class CGameObjectPool : CSingleton<CGameObjectPool>
{
    /// <summary>The pool's step in the application root's frame.</summary>
    public void Update() { }
}
