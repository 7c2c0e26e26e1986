/*
 * Selects what a tween's step writes; only Value may lack a target.
 */
namespace Colonia.Platform.Tweening;

internal enum TweenKind
{
    Value,
    MoveXY,
    Move,
}
