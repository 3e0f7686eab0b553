/*
 * Checks a ParticleEmitter's motion, particle counts and restart by playing it and stepping the
 * engine by fixed deltas. Emission happens during steps, not in Play, so the object can still be
 * moved or filled with children in between.
 */
namespace Quorvane.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly EngineHarness _engine = new();
    private readonly ParticleEmitter _emitter = new GameObject().AddComponent<ParticleEmitter>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AParticleFliesFromWhereTheObjectWasPutFallsAndDies()
    {
        (_emitter.Burst, _emitter.Spread, _emitter.StartSpeed, _emitter.GravityModifier) = (1, 0f, 10f, 2f);
        _emitter.Play();
        // Moved after Play but before the first step, so the particle must start at x = 3.
        _emitter.Transform.Position = new Vector3(3f, 0f, 0f);

        _engine.Step(3, delta: 0.25f);
        Assert.Equal(3f, _emitter.Bounds.Center.X);
        // After three steps the particle is 0.5 s old. Doubled gravity cancels the half in the
        // fall formula, leaving 9.81 times 0.5 squared.
        Assert.Equal(10f * 0.5f - 9.81f * 0.25f, _emitter.Bounds.Center.Y, 1e-4f);

        _engine.Step(2, delta: 0.25f);
        Assert.False(_emitter.IsPlaying);
    }

    [Theory]
    [InlineData(false, true, 500, 3 + 10)]
    [InlineData(true, true, 500, 3 * 3 + 22)]
    [InlineData(true, true, 20, 20)]
    [InlineData(true, false, 500, 0)]
    public void EmissionFollowsBurstRateLoopAndLimit(bool loop, bool enabled, int limit, int expected)
    {
        (_emitter.Burst, _emitter.Rate, _emitter.StartLifetime) = (3, 10f, 60f);
        (_emitter.Loop, _emitter.EmissionEnabled, _emitter.MaxParticles) = (loop, enabled, limit);
        _emitter.Play();

        // The steps cover 2.25 s. With looping, bursts at 0, 1 and 2 s give 9 and the rate gives
        // 22; without it, one second gives 3 + 10. The lifetime of 60 s keeps any from dying.
        _engine.Step(3, delta: 0.75f);

        Assert.Equal(expected, _emitter.Count);
    }

    [Fact]
    public void ChildrenAreIncludedOnRequestAndAReusedEffectStartsAfresh()
    {
        ParticleEmitter child = new GameObject().AddComponent<ParticleEmitter>();
        child.Transform.SetParent(_emitter.Transform);
        child.Burst = 4;
        _emitter.Play();
        _engine.Step();

        _emitter.Stop(withChildren: false);
        Assert.Equal((false, true), (_emitter.IsEmitting, child.IsEmitting));
        _emitter.Stop();
        // Stopping ends emission, but the four live particles remain.
        Assert.Equal((false, 4), (child.IsEmitting, child.Count));

        _emitter.GameObject.SetActive(false);
        _emitter.GameObject.SetActive(true);
        _engine.Step();
        // Eight would mean that old particles had survived beside a new burst.
        Assert.Equal(4, child.Count);
    }
}
