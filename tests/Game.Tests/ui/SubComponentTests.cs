/*
 * Checks the components that hang below a form and follow it: particle effects, effect scaling,
 * grey materials and localized text. Effects are built by the Effect helper, which pairs a holder
 * object with a looping emitter in a child, so the tests can change the form or the holder and
 * read the result off the emitter. Two different classes named CUIParticleScript are tested, one
 * from Vindu and one from Framework, and so they are written with their namespaces. A frame is
 * stepped where a component has to start or react before it is read.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class SubComponentTests : FormTestBase
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFormEffectFollowsTheFormsHidingAndSorting(bool endless)
    {
        CUIForm form = Open("A");
        (GameObject effect, ParticleEmitter sparks) = Effect(form);
        var script = effect.AddComponent<Vindu.CUIParticleScript>();
        script.m_isEndlessPlay = endless;
        Game.Step();
        Assert.Equal(form.GetSortingOrder(), sparks.SortingOrder);

        // Hiding treats the two kinds differently. An endless effect stays active and keeps
        // playing, but moves to layer 31; one that is not endless keeps layer 5 and is
        // deactivated, which stops it.
        form.Hide(enFormHideFlag.HideByCustom, true);
        Game.Step();
        Assert.Equal(
            endless ? (31, true, true) : (5, false, false),
            (sparks.GameObject.Layer, effect.ActiveSelf, sparks.IsPlaying));

        // Appearing and reordering are asserted without a frame in between, so both must reach the
        // emitter within the call itself.
        form.Appear(enFormHideFlag.HideByCustom, true);
        Assert.Equal((5, true), (sparks.GameObject.Layer, effect.ActiveSelf));

        form.SetDisplayOrder(7);
        Assert.Equal(form.GetSortingOrder(), sparks.SortingOrder);
        Assert.Single(script.Renderers.ToArray());
    }

    [Fact]
    public void AnEffectPutInAtOpeningIsSortedAboveItsForm()
    {
        // The holder is added to the loaded template, not to an open form, so that the form opened
        // from it carries the script from the start. The script then creates its effect from the
        // prefab, which is why the holder's own emitter is taken out first.
        GameObject template = Resources.Load<GameObject>("B")!;
        (GameObject holder, _) = Effect(template.GetComponent<CUIForm>()!);
        var script = holder.AddComponent<Framework.CUIParticleScript>();
        (GameObject prefab, _) = Effect(null);
        (script.prefabEffect, script.addSortingOrder) = (prefab, 4);
        EngineObject.Destroy(holder.Transform.GetChild(0).GameObject);

        CUIForm form = Open("B");
        GameObject opened = form.Transform.Find("Effect")!.GameObject;
        Game.Step();

        var fx = opened.GetComponent<Framework.CUIParticleScript>()!.m_fxObj!;
        Assert.Same(opened.Transform, fx.Transform.Parent);
        // Both the created emitter and the holder's depth component sit at the form's order plus
        // the 4 configured above.
        Assert.Equal(form.GetSortingOrder() + 4, fx.GetComponentInChildren<ParticleEmitter>()!.SortingOrder);
        Assert.Equal(form.GetSortingOrder() + 4, opened.GetComponent<UIDepth>()!.GetSortingOrder());
    }

    [Fact]
    public void ScalesCompoundByRatioAndRevertToTheFirstTake()
    {
        (GameObject effect, ParticleEmitter sparks) = Effect(null);
        // The trail and the five start values must be in place before the scaler runs its first
        // frame, since those are the values it later goes back to.
        var trail = effect.AddComponent<TrailRenderer>();
        (sparks.StartSpeed, sparks.StartSize, sparks.GravityModifier, trail.StartWidth, trail.EndWidth) =
            (5f, 1f, 0.5f, 0.2f, 0.1f);
        var scaler = effect.AddComponent<ParticleScaler>();
        Game.Step();
        float[] Sizes() =>
            [sparks.StartSpeed, sparks.StartSize, sparks.GravityModifier, trail.StartWidth, trail.EndWidth];

        scaler.particleScale = 2f;
        scaler.CheckAndApplyScale();
        Assert.Equal([10f, 2f, 1f, 0.4f, 0.2f], Sizes());
        Assert.Equal(new Vector3(2f), effect.Transform.LocalScale);

        // Going from 2 to 3 multiplies by the ratio 3 / 2, so a speed of 10 becomes 15, the same
        // as 5 * 3. Multiplying by the full 3 would give 30.
        scaler.particleScale = 3f;
        scaler.CheckAndApplyScale();
        Assert.Equal(15f, sparks.StartSpeed, 1e-4f);

        // The effect is still at three times its size when OnGet runs, yet the revert gives the
        // first values, so OnGet must not take the scaled ones as a new base. Rounding absorbs the
        // error left by repeated multiplication.
        scaler.OnGet();
        scaler.RevertApplyScale();
        Assert.Equal([5f, 1f, 0.5f, 0.2f, 0.1f], Sizes().Select(size => MathF.Round(size, 4)));

        // A negative scale is not applied, and the previous scale stays at 1.
        scaler.particleScale = -1f;
        scaler.CheckAndApplyScale();
        Assert.Equal(1f, scaler.prevScale);
    }

    /// <summary>
    /// Both images start from the same material instance, and greying them must give them the same
    /// grey instance too, which keeps the number of materials down. Turning grey off puts back the
    /// very material the image had, not an equal copy.
    /// </summary>
    [Fact]
    public void GraphicsThatShareAMaterialShareOneGreyCopy()
    {
        var material = new Material(Shader.Default);
        Image first = NewImage(material), second = NewImage(material);
        CUIGrey firstGrey = first.GameObject.AddComponent<CUIGrey>();
        CUIGrey secondGrey = second.GameObject.AddComponent<CUIGrey>();
        firstGrey.Init(first);
        secondGrey.Init(second);

        firstGrey.SetGrey(true);
        secondGrey.SetGrey(true);
        Assert.Same(first.Material, second.Material);
        Assert.Equal(ShaderEffect.Grey, first.Material.Shader!.Effect);

        firstGrey.SetGrey(false);
        Assert.Same(material, first.Material);
    }

    [Fact]
    public void ALocalizedTextKeepsItsTemplateTextWithoutAKeyOrATable()
    {
        CUIForm form = Open("A");
        var label = new GameObject("Label", typeof(RectTransform), typeof(Text));
        label.Transform.SetParent(form.Transform, worldPositionStays: false);
        label.GetComponent<Text>()!.Value = "From the template";
        var localization = label.AddComponent<CUILocalization>();

        // Neither an empty key nor one without an entry may overwrite the text, so a label never
        // goes blank for want of a translation.
        localization.SetKey("");
        localization.SetKey("Some_Key");

        Assert.Equal("From the template", label.GetComponent<Text>()!.Value);
        Assert.Same(form, localization.myForm);
    }

    private static Image NewImage(Material material)
    {
        var image = new GameObject("Image", typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        image.Material = material;
        return image;
    }

    /// <summary>An object with a looping particle system in a child, under the form when one is given.</summary>
    private static (GameObject Effect, ParticleEmitter Sparks) Effect(CUIForm? form)
    {
        var effect = new GameObject("Effect", typeof(RectTransform));
        // Without a form the holder gets a null parent and stands at the root, which suits effects
        // used as a prefab or tested alone.
        effect.Transform.SetParent(form?.Transform, worldPositionStays: false);
        var sparks = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        (sparks.Loop, sparks.GameObject.Layer) = (true, CUIUtility.c_uiLayer);
        sparks.Rate = 10f;
        sparks.Transform.SetParent(effect.Transform, worldPositionStays: false);
        return (effect, sparks);
    }
}
