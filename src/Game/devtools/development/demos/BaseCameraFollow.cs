/// <summary>Moves the main camera after a target, a share of the way each call.</summary>
[DevelopmentOnly]
public class BaseCameraFollow : Behaviour
{
    public Transform? cameraTranform;
    public Transform? targetTranform;
    public Vector3 offsetPos;
    public int smoothing = 4;
    public bool acviteCamera;

    public bool ActiveCamera
    {
        get => acviteCamera;
        set => acviteCamera = value;
    }

    public Transform? MainCameraTrans => cameraTranform;

    public void SetTarget(Transform target)
    {
        targetTranform = target;
        if (cameraTranform != null && targetTranform != null)
        {
            offsetPos = new Vector3(0f, 8f, -4f);
        }
    }

    /// <summary>Closes the frame time x smoothing share of the distance, so a long frame lands on the target.</summary>
    public void cameraFollow()
    {
        if (targetTranform != null && cameraTranform != null && acviteCamera)
        {
            float share = Math.Clamp(Time.DeltaTime * smoothing, 0f, 1f);
            cameraTranform.Position = Vector3.Lerp(cameraTranform.Position, targetTranform.Position + offsetPos, share);
        }
    }

    protected override void Awake() => cameraTranform = GameObject.Find("Main Camera")?.Transform;
}
