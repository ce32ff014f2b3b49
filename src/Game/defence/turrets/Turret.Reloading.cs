/*
 * Reloads an empty gun while its guard works, adding up SecondsThroughReload each frame until the
 * duration is reached, then taking the resource from stock. Reload waits on timeNextShot, which it
 * shares with the shooting, so the pause after a shot and the wait after an empty stock use the
 * same field. ForgetReload clears the progress, and AbandonReload also removes the bar.
 */
namespace Verdigan.Defence;

public sealed partial class Turret
{
    private const float NoAmmoRetrySeconds = 5;

    private JobProgressSlider? progressBar;
    private int? reloadDuration;
    private bool endOfReloadSoundHasPlayed;

    public int AmmoLoaded
    {
        get;
        private set
        {
            // Stored first, since NeedsReloading reads it to pick the sprite. With no gun the
            // sprite becomes null.
            field = value;
            body.Sprite = NeedsReloading ? Gun?.TurretEmptySprite : Gun?.TurretSprite;
        }
    }

    public float SecondsThroughReload { get; private set; }

    public bool NeedsReloading => AmmoLoaded <= 0;

    private void Reload(TurretGun gun)
    {
        if (!guardIsWorking)
        {
            // Progress is lost when the guard stops working; the next reload starts from 0.
            AbandonReload();
            return;
        }

        if (Time.Now < timeNextShot)
            return;

        // Fixed when the reload starts, so a skill gained midway counts from the next one. The
        // cast drops the fraction: 7.8 becomes 7.
        var seconds = reloadDuration ??= (int)SkillVariables.GetValue(gun.SecondsToReloadSkillVar);
        if (SecondsThroughReload >= seconds)
            FinishReload(gun);
        else
            ContinueReload(gun, seconds);
    }

    private void ContinueReload(TurretGun gun, int seconds)
    {
        // The sound is timed to end as the reload does.
        if (!endOfReloadSoundHasPlayed && gun.ReloadSFX is { } sound && seconds - SecondsThroughReload < sound.Clip.Length)
        {
            sound.PlayAt(Position);
            endOfReloadSoundHasPlayed = true;
        }

        // Drawn once per reload, in milliseconds. The last argument lets a reload restored at 2.5
        // seconds start its bar at 2500.
        progressBar ??= EffectsAndPopupsManager.Instance.DrawJobProgressBar(
            Position, seconds * 1000, seconds, null, (int)(SecondsThroughReload * 1000));
        SecondsThroughReload += Time.Delta;
    }

    /// <summary>The stock is only looked at now, so a failed reload costs its whole time again.</summary>
    private void FinishReload(TurretGun gun)
    {
        var (resource, amount) = (gun.ReloadResourceToConsume, gun.ReloadResourceConsumeAmount);
        if (InventoryManager.Instance.EnoughStock(resource, amount))
        {
            AmmoLoaded = gun.NumberOfShotsPerReload;
            InventoryManager.Instance.UseResources(resource, amount);
            EffectsAndPopupsManager.Instance.DrawResourcePopup(Position, -amount, false, resource, useRandomXPos: false);
            PauseBetweenShots(gun);
        }
        else
        {
            EffectsAndPopupsManager.Instance.DrawNoAmmoPopup(Position);
            // Reload returns early until this time has passed, so the popup does not come up every
            // frame.
            timeNextShot = Time.Now + NoAmmoRetrySeconds;
        }

        ForgetReload();
    }

    private void AbandonReload()
    {
        progressBar?.CancelAndDestroy();
        ForgetReload();
    }

    private void ForgetReload() =>
        (SecondsThroughReload, reloadDuration, progressBar, endOfReloadSoundHasPlayed) = (0, null, null, false);
}
