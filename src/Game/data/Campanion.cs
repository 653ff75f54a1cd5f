using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>Companion catalogue entry. Its name is also its ownership key.</summary>
public class Campanion : IConfigRecord
{
    public string name = "";
    public bool isAvailable;
    public SceneObject? model;
    public Sprite? spr_Campanion;
    /// <summary>Bar values 0–1 shown in the store.</summary>
    public float campanionHealth;
    public float campanionDamage;
    public float campanionFireRate;
    public float campanionAccuracy;
    /// <summary>Stored as the selected companion; also the position of its gameplay template.</summary>
    public int index;
    public bool isCampanionPurchaseable;
    public WeaponPurchaseable purchasingAttributes = new();
    /// <summary>The model's local position, recorded when its store item is set up.</summary>
    public Vector3 startpoint;
}
