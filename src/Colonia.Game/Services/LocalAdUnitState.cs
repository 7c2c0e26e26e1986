/*
 * Names the load states: Empty, Loading, Ready, then Empty again once shown.
 */
namespace Colonia.Game.Services;

internal enum LocalAdUnitState
{
    Empty,
    Loading,
    Ready,
}
