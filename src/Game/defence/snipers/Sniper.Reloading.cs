namespace Verdigan.Defence;

public sealed partial class Sniper
{
    private const float NoAmmoRetrySeconds = 5;

    private JobProgressSlider? progressBar;
    private float? secondsThroughReload;

    private void Reload(SnipingLocation.SniperLocationInfo position)
    {
        if (secondsThroughReload is null)
        {
            secondsThroughReload = 0;
            progressBar =
                EffectsAndPopupsManager.Instance.DrawJobProgressBar(Position, Config.ReloadTime * 1000, Config.ReloadTime);
        }
        else if (secondsThroughReload < Config.ReloadTime)
        {
            secondsThroughReload += Time.Delta;
        }
        else
        {
            position.HasLoadedAmmo = TryTakeBullet();
            nextActionTime = Time.Now + (position.HasLoadedAmmo ? Config.ActionCooldown : NoAmmoRetrySeconds);
            (secondsThroughReload, progressBar) = (null, null);
        }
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
