using System.Text.Json.Serialization;

namespace Kestrune.Server.Storage;

/// <summary>The stored form of an account. Renaming a member of <see cref="PlayerState"/> loses its data.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(PlayerState))]
internal sealed partial class StorageJsonContext : JsonSerializerContext;
