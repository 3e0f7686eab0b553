/// <summary>The game's log: silent except in a development build.</summary>
public static class Log
{
    public static void Info(string st)
    {
        if (PlayerDataManger.isDebug)
        {
            EngineLog.Info(st);
        }
    }

    public static void Error(string st)
    {
        if (PlayerDataManger.isDebug)
        {
            EngineLog.Error(st);
        }
    }
}
