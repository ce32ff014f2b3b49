/*
 * Runs a reload across several calls, each with some time to spend, and takes one bullet from
 * stock at the end. secondsThroughReload carries the progress between calls; null means that no
 * reload is under way. ResetReload drops a started reload, which costs no ammunition because the
 * bullet is taken last.
 */
namespace Verdigan.Defence;

public sealed partial class Sniper
{
    private const float NoAmmoRetrySeconds = 5;

    private JobProgressSlider? progressBar;
    private float? secondsThroughReload;

    /// <summary>Spends up to the time given on the reload; whatever is left when it ends goes on to what follows.</summary>
    private bool Reload(SnipingLocation.SniperLocationInfo position, ref float spare)
    {
        var through = secondsThroughReload ?? 0;
        if (secondsThroughReload is null)
        {
            progressBar = EffectsAndPopupsManager.Instance.DrawJobProgressBar(Position, Config.ReloadTime * 1000,
                Config.ReloadTime, initialMillisecondsThroughSlider: (int)(MathF.Min(spare, Config.ReloadTime) * 1000));
        }

        // With a reload time of 3, a first call with 1 second stores 1; a second call with 2.5
        // needs 2 of them and leaves 0.5.
        if (spare < Config.ReloadTime - through)
        {
            secondsThroughReload = through + spare;
            return false;
        }

        spare -= Config.ReloadTime - through;
        position.HasLoadedAmmo = TryTakeBullet();
        // Counts from the moment the reload ended, which lies the spare seconds in the past.
        nextActionTime = Time.Now - spare + (position.HasLoadedAmmo ? Config.ActionCooldown : NoAmmoRetrySeconds);
        (secondsThroughReload, progressBar) = (null, null);
        // True means that the reload time has run out, even if the stock was empty; HasLoadedAmmo
        // tells whether there is a bullet.
        return true;
    }

    private bool TryTakeBullet()
    {
        if (!InventoryManager.Instance.EnoughStock(Resource.SNIPER_BULLETS, 1))
        {
            EffectsAndPopupsManager.Instance.DrawNoAmmoPopup(Position);
            return false;
        }

        InventoryManager.Instance.UseResources(Resource.SNIPER_BULLETS, 1);
        var tower = $"Tower {snipingLocation?.Building.PlotID}";
        EffectsAndPopupsManager.DrawCombinableResourcePopup(tower, Position, -1, false, Resource.SNIPER_BULLETS,
            useRandomXPos: false);
        Config.ReloadSound.PlayAt(Position);
        return true;
    }

    private void ResetReload()
    {
        progressBar?.CancelAndDestroy();
        (secondsThroughReload, progressBar) = (null, null);
    }
}
