/// <summary>A component of a pooled instance that hears of its creation, each hand-out and each return.</summary>
public interface IPooledMonoBehaviour
{
    void OnCreate();

    void OnGet();

    void OnRecycle();
}
