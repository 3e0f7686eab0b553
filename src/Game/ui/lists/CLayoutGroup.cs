using Engine.UI;

namespace Vindu;

/// <summary>
/// The layout-group base of the form framework: the engine's insets, child alignment, start offset, child placement
/// and reported sizes, with a way to ask for the next layout pass.
/// </summary>
public abstract class CLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Asks for a layout rebuild. The engine lays every group out in every frame, so the next frame serves; the
    /// call is kept so subclasses say where their layout changed.
    /// </summary>
    protected virtual void SetDirty() { }

    /// <summary>Stores a changed value and marks the group dirty; either way the subclass's layout is updated.</summary>
    protected void SetProperty<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            SetDirty();
        }

        OnPropertySet();
    }

    /// <summary>Runs after every property set through <see cref="SetProperty{T}"/>.</summary>
    protected virtual void OnPropertySet() { }
}
