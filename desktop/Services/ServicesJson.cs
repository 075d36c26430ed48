using System.Text.Json;
using System.Text.Json.Serialization;

namespace Parlour.Desktop;

/// <summary>The JSON form of the settings and of the notification schedule.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    WriteIndented = true)]
[JsonSerializable(typeof(SettingsFile))]
[JsonSerializable(typeof(NotificationFile.Contents))]
internal sealed partial class ServicesJson : JsonSerializerContext;
