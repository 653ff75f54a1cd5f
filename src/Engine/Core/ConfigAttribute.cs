namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Marks a non-public field as scene configuration: cloning copies it like a public field.
/// Public fields are configuration without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigAttribute : Attribute { }

/// <summary>Marks a public field as run-time state that cloning must not copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute { }

/// <summary>
/// Shared, immutable-in-practice data (meshes, sprites, clips, controllers, materials).
/// Cloning shares assets instead of copying them.
/// </summary>
public interface IAsset { }
