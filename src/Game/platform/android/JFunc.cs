/// <summary>
/// The game's delegates behind the utility library's function interfaces; <c>Invoke</c> hands the delegate's
/// result back to the host, on the host's thread.
/// </summary>
public static class JFunc
{
    /// <summary>
    /// Completed by each class's own name, as in IFunc$One; the number of parameters picks the
    /// class, and the return type does not show in the name.
    /// </summary>
    private const string Interface = "com.game.gamelib.event.IFunc$";

    public sealed class Zero<TReturn>(Func<TReturn> callback) : HostListener(Interface + nameof(Zero<TReturn>))
    {
        /// <summary>
        /// Rejects a null delegate at construction, where the caller is still on the stack, rather
        /// than when the host first calls Invoke.
        /// </summary>
        private readonly Func<TReturn> m_callback = callback ?? throw new ArgumentNullException(nameof(callback));

        public TReturn Invoke() => m_callback();
    }

    /// <summary>
    /// The last type argument is the result. AndroidUtils registers its key handler as One&lt;int,
    /// bool&gt;: key code 4 returns true to the host, any other code false.
    /// </summary>
    public sealed class One<T, TReturn>(Func<T, TReturn> callback) : HostListener(Interface + nameof(One<T, TReturn>))
    {
        private readonly Func<T, TReturn> m_callback = callback ?? throw new ArgumentNullException(nameof(callback));

        /// <summary>
        /// The host waits for this result, so the delegate must produce it here and can only queue
        /// work whose outcome the answer does not need.
        /// </summary>
        public TReturn Invoke(T t) => m_callback(t);
    }

    public sealed class Two<T1, T2, TReturn>(Func<T1, T2, TReturn> callback)
        : HostListener(Interface + nameof(Two<T1, T2, TReturn>))
    {
        private readonly Func<T1, T2, TReturn> m_callback =
            callback ?? throw new ArgumentNullException(nameof(callback));

        public TReturn Invoke(T1 t1, T2 t2) => m_callback(t1, t2);
    }

    public sealed class Three<T1, T2, T3, TReturn>(Func<T1, T2, T3, TReturn> callback)
        : HostListener(Interface + nameof(Three<T1, T2, T3, TReturn>))
    {
        private readonly Func<T1, T2, T3, TReturn> m_callback =
            callback ?? throw new ArgumentNullException(nameof(callback));

        public TReturn Invoke(T1 t1, T2 t2, T3 t3) => m_callback(t1, t2, t3);
    }
}
