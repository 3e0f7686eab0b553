/// <summary>What a routine of <see cref="CCoroutineManager"/> yields to say what it waits for.</summary>
public abstract class CCoroutineYieldBase
{
}

/// <summary>Sleeps for whole milliseconds of the manager's clock.</summary>
public class CWaitForMillSeconds(int interval) : CCoroutineYieldBase
{
    public int m_interval = interval;
}

/// <summary>Not honoured by <see cref="CCoroutine"/>: the routine goes on in the next step.</summary>
public class CHoldForSecond(float interval) : CCoroutineYieldBase
{
    public float m_interval = interval;
}

/// <summary>Goes on in the next step.</summary>
public class CWaitForNextFrame : CCoroutineYieldBase
{
}
