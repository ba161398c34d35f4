namespace Pairu.Platform.Ads;

/// <summary>The loading every stand-in display ad shares: a delay, then loaded or failed by the mode.</summary>
internal abstract class StandInAd
{
    protected readonly AdStage stage;
    private readonly StandInDisplayNetwork network;
    private int generation;

    protected StandInAd(AdStage stage, StandInDisplayNetwork network, string unitId)
    {
        this.stage = stage;
        this.network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }

    protected bool loaded;
    protected bool destroyed;

    protected void BeginLoad()
    {
        if (destroyed) return;
        var load = ++generation;
        var initialised = network.ApplicationId is not null;
        stage.Pump.After(stage.LoadDelay(), () =>
        {
            // A newer load, or the ad's end, supersedes this one.
            if (destroyed || load != generation) return;
            if (!initialised) LoadFailed("The ad network was not initialised");
            else if (stage.Mode == AdStandInMode.NoFill) LoadFailed("No fill");
            else
            {
                loaded = true;
                LoadDone();
            }
        });
    }

    protected abstract void LoadDone();

    protected abstract void LoadFailed(string message);

    protected void Raise(Action? handler)
    {
        if (!destroyed) handler?.Invoke();
    }
}
