/*
 * Holds the changing load state that LocalFullScreenAds keeps per ad unit.
 */
namespace Colonia.Game.Services;

internal sealed class LocalAdUnit(string id)
{
    public string Id { get; } = id;

    public LocalAdUnitState State { get; set; }

    public double LoadDue { get; set; }

    public bool LoadWillFail { get; set; }
}
