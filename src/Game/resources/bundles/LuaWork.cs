namespace AB;

/// <summary>A loading context of the root path "lua". Nothing creates it.</summary>
public sealed class LuaWork() : AbWork("lua")
{
    public void LoadBuiltin()
    {
    }
}
