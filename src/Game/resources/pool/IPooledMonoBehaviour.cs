/// <summary>A component of a pooled object that hears it being made, taken from the pool and returned.</summary>
public interface IPooledMonoBehaviour
{
    void OnCreate();

    void OnGet();

    void OnRecycle();
}
