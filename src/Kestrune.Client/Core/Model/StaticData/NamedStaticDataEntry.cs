/*
 * Pairs a value with the entry name under which IndexByName files it.
 */
namespace Kestrune.Core.Model;

public sealed record NamedStaticDataEntry<T>(string name, T value);
