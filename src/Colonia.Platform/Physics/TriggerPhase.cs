/*
 * Tells the contact dispatch which trigger callback to make.
 */
namespace Colonia.Platform.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
