namespace Quorvane.Benchmarks;

/// <summary>A measurement that prints its own figures. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    void Run();
}
