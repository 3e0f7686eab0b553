using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Host;

/// <summary>
/// The JSON of the host's files, written at build time: both are first touched before the first frame, where the
/// reflection-based serializer would first spend tens of milliseconds working out their shapes.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(AnalyticsEvent))]
[JsonSerializable(typeof(Installation.Record))]
internal sealed partial class HostJson : JsonSerializerContext;
