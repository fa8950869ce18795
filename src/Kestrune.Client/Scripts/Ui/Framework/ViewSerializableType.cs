/*
 * Fixes the type argument of SerializableType to ViewBase, under a non-generic name.
 */
namespace Kestrune.UI;

public sealed class ViewSerializableType : SerializableType<ViewBase>;
