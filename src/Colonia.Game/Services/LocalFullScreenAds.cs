/*
 * Runs the load and show cycle shared by the full-screen formats. Load and Show only change a
 * unit's state, open a card or queue a failure; Advance later settles due loads, reports failed
 * displays and then hands an open card of its own kind to the subclass's AdvanceCard. The
 * mediation must move its clock before calling Advance, since loads are timed against Now. Both
 * formats share the mediation's single card, so one can block the other's Show.
 */
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// Loading and showing of one full-screen format of the local mediation. Loads finish after
/// <see cref="LocalAdMediation.LoadSeconds"/>; every callback is raised from <see cref="Advance"/>, never from
/// inside the call that caused it, as a real mediation calls back later.
/// </summary>
public abstract class LocalFullScreenAds
{
    protected const int NotInitializedCode = -5;
    protected const int NoFillCode = 204;
    protected const int DisplayErrorCode = -23;
    private const string NetworkName = "Local";

    private readonly List<LocalAdUnit> units = [];
    /// <summary>
    /// One entry per failed Show, waiting for the next Advance; an id can be in it more than once.
    /// </summary>
    private readonly List<string> displayFailures = [];
    private int loadsToFail;
    private int displaysToFail;

    private protected LocalFullScreenAds(LocalAdMediation mediation, AdCardKind kind)
    {
        Mediation = mediation;
        Kind = kind;
    }

    protected LocalAdMediation Mediation { get; }

    protected AdCardKind Kind { get; }

    protected abstract string FormatName { get; }

    /// <summary>Makes the next <paramref name="count"/> loads fail.</summary>
    public void FailNextLoads(int count) => loadsToFail = Math.Max(0, count);

    /// <summary>Makes the next <paramref name="count"/> shows of a ready ad fail to display.</summary>
    public void FailNextDisplays(int count) => displaysToFail = Math.Max(0, count);

    public void Load(string adUnitId)
    {
        Mediation.Record(FormatName, "load", adUnitId);
        var unit = Unit(adUnitId);
        // A unit that is loading or ready ignores a further Load, which is recorded but brings no
        // callback of its own.
        if (unit.State != LocalAdUnitState.Empty)
        {
            return;
        }
        unit.State = LocalAdUnitState.Loading;
        unit.LoadDue = Mediation.Now + LocalAdMediation.LoadSeconds;
        // The outcome is fixed here, so a load asked for before initialisation fails even if
        // initialisation ends during the wait. Such a load does not use up one of the forced
        // failures.
        unit.LoadWillFail = !Mediation.IsInitialized || loadsToFail > 0;
        if (Mediation.IsInitialized && loadsToFail > 0)
        {
            loadsToFail--;
        }
    }

    public bool IsReady(string adUnitId) => Find(adUnitId)?.State == LocalAdUnitState.Ready;

    public void Show(string adUnitId)
    {
        Mediation.Record(FormatName, "show", adUnitId);
        var unit = Find(adUnitId);
        // A refused Show leaves the unit as it was, so a ready ad blocked by another card can
        // still be shown later.
        if (unit is null || unit.State != LocalAdUnitState.Ready || Mediation.Card is not null)
        {
            displayFailures.Add(adUnitId);
            return;
        }
        // A shown ad is used up, displayed or not.
        unit.State = LocalAdUnitState.Empty;
        if (displaysToFail > 0)
        {
            displaysToFail--;
            displayFailures.Add(adUnitId);
            return;
        }
        Mediation.Open(new AdCard(Kind, adUnitId));
    }

    internal void Advance(float deltaTime)
    {
        var now = Mediation.Now;
        // An index loop, because a callback may load a new unit and so extend the list, which
        // would break a foreach. That unit is due a second later and is passed over this time.
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            // A load asked for at 3.0 is due at 4.0: it waits while Now is 3.9 and is settled once
            // Now reaches 4.0.
            if (unit.State != LocalAdUnitState.Loading || unit.LoadDue > now)
            {
                continue;
            }
            if (unit.LoadWillFail)
            {
                unit.State = LocalAdUnitState.Empty;
                var error = Mediation.IsInitialized ? new AdError(NoFillCode, "No fill") : new AdError(NotInitializedCode, "The mediation is not initialised");
                RaiseLoadFailed(unit.Id, error);
            }
            else
            {
                // The state changes before the callback, so a Loaded handler can call Show at once
                // and find the ad ready.
                unit.State = LocalAdUnitState.Ready;
                RaiseLoaded(unit.Id, Info(unit.Id));
            }
        }
        if (displayFailures.Count > 0)
        {
            // Copied and cleared first, because a handler may call Show again; a failure from that
            // is reported in the next Advance.
            var failed = displayFailures.ToArray();
            displayFailures.Clear();
            foreach (var id in failed)
            {
                RaiseDisplayFailed(id, new AdError(DisplayErrorCode, "The ad could not be displayed"), Info(id));
            }
        }
        // Checked last, so a card opened by a handler above gets its first step in this same call.
        if (Mediation.Card is { } card && card.Kind == Kind)
        {
            AdvanceCard(card, deltaTime);
        }
    }

    protected static AdInfo Info(string adUnitId) => new(adUnitId, NetworkName, 0d);

    protected abstract void AdvanceCard(AdCard card, float deltaTime);

    protected abstract void RaiseLoaded(string adUnitId, AdInfo info);

    protected abstract void RaiseLoadFailed(string adUnitId, AdError error);

    protected abstract void RaiseDisplayFailed(string adUnitId, AdError error, AdInfo info);

    /// <summary>Takes the card off the screen before its hidden callback, so the callback may show the next ad.</summary>
    protected void Close(AdCard card) => Mediation.Dismiss(card);

    internal string Describe(string adUnitId) => Find(adUnitId)?.State switch
    {
        LocalAdUnitState.Ready => "ready",
        LocalAdUnitState.Loading => "loading",
        _ => "not loaded",
    };

    private LocalAdUnit? Find(string adUnitId)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].Id == adUnitId)
            {
                return units[i];
            }
        }
        return null;
    }

    private LocalAdUnit Unit(string adUnitId)
    {
        if (Find(adUnitId) is { } unit)
        {
            return unit;
        }
        unit = new LocalAdUnit(adUnitId);
        units.Add(unit);
        return unit;
    }
}
