/*
 * Tells which of PreferenceStore's typed dictionaries holds a key; KindOf returns null for none.
 */
namespace Colonia.Platform.Storage;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
