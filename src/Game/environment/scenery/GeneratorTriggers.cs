namespace Verdigan.Environment;

/// <summary>Starts the <see cref="CellularGenerator"/> on its object once the save has been read.</summary>
public abstract class GeneratorTrigger : Component
{
    protected abstract long? Seed { get; }

    protected override void OnFirstFrame()
    {
        if (GameSaveInterface.Instance.IsGameSaveInitialised)
            Initialise();
        else
            GameSaveInterface.Instance.OnGameSaveInitialised += Initialise;
    }

    protected override void OnDestroyed() => GameSaveInterface.Instance.OnGameSaveInitialised -= Initialise;

    private void Initialise() => Object.Get<CellularGenerator>().Generate(Seed);
}

/// <summary>Gives a run the same scenery every time it is loaded.</summary>
public sealed class Generator_RandomizeOnOutpostCreation : GeneratorTrigger
{
    protected override long? Seed => GameSaveInterface.CurrentSaveSlot.RunDateTimeCreated;
}

/// <summary>Scatters the scenery afresh at every load.</summary>
public sealed class Generator_RandomizeOnOutpostLoad : GeneratorTrigger
{
    protected override long? Seed => null;
}
