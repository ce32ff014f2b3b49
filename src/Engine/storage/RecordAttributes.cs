namespace Verdigan.Engine.Storage;

/// <summary>Stores a property under its name with the first letter in lower case.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CamelCaseAttribute : Attribute;

/// <summary>Keeps a settable property out of its record's document. Properties without a setter are never stored.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
