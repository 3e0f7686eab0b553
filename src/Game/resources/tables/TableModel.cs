using ProtoBuf.Meta;

namespace pb;

/// <summary>
/// The protobuf model the tables are read with. Its readers work by reflection instead of code compiled at run time:
/// the tables are small, so reading them costs a few milliseconds more, while compiling the readers of rows with
/// dozens of texts kept about 10 MB of the compiler's memory for as long as the game ran.
/// </summary>
internal static class TableModel
{
    public static RuntimeTypeModel Tables { get; } = Create();

    private static RuntimeTypeModel Create()
    {
        RuntimeTypeModel model = RuntimeTypeModel.Create(nameof(Tables));
        model.AutoCompile = false;
        return model;
    }
}
