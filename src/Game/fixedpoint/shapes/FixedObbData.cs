using System.Runtime.CompilerServices;

namespace GameLogic;

// Fixed-size parts of a box, stored inline so that a copied box never shares them with the original.

[InlineArray(4)]
public struct FixedObbCorners
{
    private FixedVector element;
}

[InlineArray(2)]
public struct FixedObbAxes
{
    private FixedVector element;
}

[InlineArray(2)]
public struct FixedObbExtents
{
    private FixedNumber element;
}
