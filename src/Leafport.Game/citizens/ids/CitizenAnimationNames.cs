namespace Leafport.Game.Citizens;

/// <summary>The figures' animations; each is played under its member name.</summary>
public enum CitizenAnimationNames
{
    None,
    idle,
    walk,
    cut_bush,
    dialog,
    mag_negative,
    mag_positive,
    mag_trade,
    papernews,
    phone,
    plant,
    smoke,
    smoke2,
    watering,
    coffe,
    up_charisma,
    up_intelligence,
    up_power,
    up_speed,
    run,
    joy_1,
    joy_2,
    joy_3,
    joy_4,
    joy_5,
}
