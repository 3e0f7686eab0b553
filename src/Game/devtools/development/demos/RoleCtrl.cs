/// <summary>On "GameObjectLoad", puts the role template from its bundle under its own object.</summary>
[DevelopmentOnly]
public sealed class RoleCtrl : Behaviour
{
    public const string RolePath = "assets/bundle/Role/SuccubusWarrior.prefab";

    protected override void Start() => EventDispatcher.AddMessageListener("GameObjectLoad", OnLoad);

    /// <summary>
    /// Takes the listener off under the same name and method that Start registered, so a later
    /// dispatch no longer reaches this component.
    /// </summary>
    protected override void OnDestroy() => EventDispatcher.RemoveMessageListener("GameObjectLoad", OnLoad);

    private void OnLoad(Notification notification)
    {
        EngineLog.Info($"接到派发，参数是：{notification.Data}");
        if (ResourceManager.Instance.LoadAssetBundleUI(RolePath) is { } role)
        {
            // Parenting comes first, because the local values set next are measured against the
            // new parent: the role ends exactly on this object, unscaled and unturned.
            role.Transform.SetParent(Transform, worldPositionStays: false);
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalScale = Vector3.One;
            role.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
