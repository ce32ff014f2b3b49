namespace Verdigan.Save;

/// <summary>One turret platform of a built wall; at level 0 it stands empty.</summary>
public sealed class TurretModel()
{
    public TurretModel(Turret turret) : this()
    {
        ID = turret.TurretInstanceInfo.ID;
        Level = turret.Level;
        AmmoLoaded = turret.AmmoLoaded;
        SecondsThroughReload = turret.SecondsThroughReload;
        Rotation = turret.Rotation;
    }

    public int ID { get; set; }
    public int Level { get; set; }
    public int AmmoLoaded { get; set; }
    public float SecondsThroughReload { get; set; }

    /// <summary>The aim, in degrees from 0 up to 360.</summary>
    public float Rotation { get; set; }
}
