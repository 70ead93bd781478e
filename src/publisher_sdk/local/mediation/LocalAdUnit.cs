/*
 * Gives the local ad units their loading: Load waits a fixed time and then raises either Loaded or
 * LoadFailed.
 */
using System;
using PellowSdk.Ads;
using Quillmar.Engine;

namespace PellowSdk.Local;

internal abstract class LocalAdUnit(LocalMediation mediation, string id)
{
    private bool _isLoading;

    public event Action? Loaded;

    public event Action<MediationError>? LoadFailed;

    public string Id => id;

    public string State => IsLoaded ? "loaded" : _isLoading ? "loading" : "empty";

    protected LocalMediation Mediation => mediation;

    protected bool IsLoaded { get; set; }

    public void Load()
    {
        // A request during a load is dropped, since the answer under way serves both.
        if (!_isLoading)
            Fetch().Forget();
    }

    // A unit that is loaded already answers too: the caller may be waiting for that.
    private async GameTask Fetch()
    {
        _isLoading = true;
        await GameTask.DelayReal(LocalMediation.LoadSeconds);
        // Cleared before the events, so a handler can call Load again.
        _isLoading = false;
        // A failing load never takes away an advertisement that is already held.
        IsLoaded |= !mediation.Failing.HasFlag(MediationSteps.Load);
        if (IsLoaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(new MediationError("NoFill", "There is no advertisement to load."));
    }
}
