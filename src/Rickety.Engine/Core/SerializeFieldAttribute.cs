namespace Rickety.Engine;

/// <summary>
/// Marks a private field as part of the template: Instantiate copies it like a public field.
/// (A public field marked <see cref="NonSerializedAttribute"/> is left out of copies.)
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
