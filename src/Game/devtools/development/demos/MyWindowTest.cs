/// <summary>An empty scene component of the samples.</summary>
[DevelopmentOnly]
public sealed class MyWindowTest : Behaviour;
