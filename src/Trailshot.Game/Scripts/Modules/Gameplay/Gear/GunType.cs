namespace Scripts.Modules.Gameplay.Gear;

/// <summary>Every gun and gun skin; saved and sent as its integer value (its item key is the value + 13).</summary>
public enum GunType
{
    None = 0,
    Rem700 = 1,
    Rem700_Phantom = 2,
    Rem700_Tiger = 3,
    Win70 = 4,
    Win70_Pixel = 5,
    Win70_Regal = 6,
    SVD = 7,
    SVD_Desert = 8,
    SVD_Imperial = 9,
    MRAD = 10,
    MRAD_Blaze = 11,
    MRAD_Viper = 12,
    AXMC = 13,
    AXMC_Frost = 14,
    AXMC_Neo = 15,
    M107 = 16,
    M107_Inferno = 17,
    M107_Carnage = 18,
    AWM = 19,
    AWM_Tech = 20,
    AWM_RoyalBlue = 21,
}
