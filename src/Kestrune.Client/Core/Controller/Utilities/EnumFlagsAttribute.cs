namespace Kestrune.Core.Controller;

/// <summary>Marks an authored enumeration field that holds a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : System.Attribute;
