/// <summary>
/// The game's delegates behind the utility library's action interfaces. The host calls <c>Invoke</c> on its own
/// thread, and the delegate runs there.
/// </summary>
public static class JAction
{
    /// <summary>
    /// In Java's binary names a dollar sign joins a nested type to its outer one, so adding a class
    /// name gives a full interface name, such as IAction$Zero.
    /// </summary>
    private const string Interface = "com.game.gamelib.event.IAction$";

    public sealed class Zero(Action callback) : HostListener(Interface + nameof(Zero))
    {
        private readonly Action m_callback = callback ?? throw new ArgumentNullException(nameof(callback));

        public void Invoke() => m_callback();
    }

    /// <summary>
    /// The nameof operator drops type arguments, so One&lt;bool&gt; and One&lt;string&gt; both name
    /// IAction$One. Renaming the class would change the interface name passed to HostListener.
    /// </summary>
    public sealed class One<T>(Action<T> callback) : HostListener(Interface + nameof(One<T>))
    {
        /// <summary>
        /// Field initializers run before the base constructor, so a null callback throws before
        /// HostListener's constructor starts.
        /// </summary>
        private readonly Action<T> m_callback = callback ?? throw new ArgumentNullException(nameof(callback));

        public void Invoke(T t) => m_callback(t);
    }

    public sealed class Two<T1, T2>(Action<T1, T2> callback) : HostListener(Interface + nameof(Two<T1, T2>))
    {
        private readonly Action<T1, T2> m_callback = callback ?? throw new ArgumentNullException(nameof(callback));

        public void Invoke(T1 t1, T2 t2) => m_callback(t1, t2);
    }

    public sealed class Three<T1, T2, T3>(Action<T1, T2, T3> callback)
        : HostListener(Interface + nameof(Three<T1, T2, T3>))
    {
        private readonly Action<T1, T2, T3> m_callback =
            callback ?? throw new ArgumentNullException(nameof(callback));

        public void Invoke(T1 t1, T2 t2, T3 t3) => m_callback(t1, t2, t3);
    }
}
