namespace Vindu;

/// <summary>
/// Where one item of a list lies in whole units, measured from the content's top-left corner with y growing upward,
/// so items lie at y &lt;= 0.
/// </summary>
public struct stRect
{
    public int m_width;
    public int m_height;
    public int m_top;
    public int m_bottom;
    public int m_left;
    public int m_right;
    public Vector2 m_center;

    public stRect(int width, int height, int left, int top)
    {
        m_width = width;
        m_height = height;
        m_top = top;
        m_bottom = top - height;
        m_left = left;
        m_right = left + width;
        m_center = new Vector2(left + width / 2f, top - height / 2f);
    }
}
