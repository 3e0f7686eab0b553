using Engine.UI;
using Vindu;

namespace Framework;

/// <summary>
/// A form script that takes presses, with the table of which handler holds each of the first five fingers. Pointer ids
/// outside 0..4, such as the mouse's, leave the table alone.
/// </summary>
public class CUIInputHandler : CUIComponent, IPressHandler
{
    public const int c_maxTouchAmount = 5;

    /// <summary>The instance number of the handler that took each finger; 0 for none.</summary>
    public static readonly int[] s_touchedHandlerID = new int[c_maxTouchAmount];

    public int m_instanceID;

    public static void RecordTouchHandlerID(PointerEvent eventData, int instanceID)
    {
        if (IsTracked(eventData.PointerId))
        {
            s_touchedHandlerID[eventData.PointerId] = instanceID;
        }
    }

    public static void ClearTouchHanderID(PointerEvent eventData) => RecordTouchHandlerID(eventData, 0);

    /// <summary>Frees the slots of fingers that have left the screen.</summary>
    public static void RefreshTouchHanderID()
    {
        for (int slot = 0; slot < c_maxTouchAmount; slot++)
        {
            if (!Input.Touches.Any(touch => touch.FingerId == slot))
            {
                s_touchedHandlerID[slot] = 0;
            }
        }
    }

    public static int GetTouchHandlerID(int touchID) => IsTracked(touchID) ? s_touchedHandlerID[touchID] : 0;

    /// <summary>The first current touch held by the handler; false and a cleared touch when there is none.</summary>
    public static bool GetTouch(int instanceID, out Touch touch)
    {
        for (int slot = 0; slot < c_maxTouchAmount; slot++)
        {
            if (s_touchedHandlerID[slot] != instanceID)
            {
                continue;
            }

            foreach (Touch current in Input.Touches)
            {
                if (current.FingerId == slot)
                {
                    touch = current;
                    return true;
                }
            }
        }

        touch = default;
        return false;
    }

    public override void Initialize(CUIForm? formScript)
    {
        if (!m_isInitialized)
        {
            m_instanceID = InstanceId;
            base.Initialize(formScript);
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData) { }

    public virtual void OnPointerUp(PointerEvent eventData) { }

    private static bool IsTracked(int pointerId) => pointerId is >= 0 and < c_maxTouchAmount;
}
