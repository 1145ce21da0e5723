namespace PellinoMagnar.Services;

/// <summary>The names of the analytics events. Reports are keyed by them, so a name is never respelled.</summary>
public static class FBEvent
{
    public const string Tutorial_firstFloor = "Tutorial_firstfloor";
    public const string Tutorial_firstManager = "Tutorial_firstManager";
    public const string Tutorial_End_1 = "Tutorial_End_1_Purchase_Floor";
    public const string Tutorial_End_2 = "Tutorial_End_2_Floor_Work_Done";
    public const string Tutorial_End_3 = "Tutorial_End_3_Elevator_Work_Done";
    public const string Tutorial_End_4 = "Tutorial_End_4_Depot_Work_Done";
    public const string Tutorial_End_5 = "Tutorial_End_5_Floor_Upgrade_3";
    public const string Tutorial_End_6 = "Tutorial_End_6_Floor_Manager";
    public const string Tutorial_End_7 = "Tutorial_End_7_Floor_Manager_Skill";
    public const string Tutorial_End_8 = "Tutorial_End_8_Floor_Upgrade_10";
    public const string Tutorial_End_9 = "Tutorial_End_9_Elevator_Manager";
    public const string Tutorial_End_10 = "Tutorial_End_10_Use_Item_Boost";
    public const string Tutorial_End_11 = "Tutorial_End_11_AD_Boost";
    public const string Tutorial_End_12 = "Tutorial_End_12_Depot_Manager";

    public const string Cash_Spend_BoostPurchase = "Cash_Spend_BoostPurchase";
    public const string Cash_Spend_OfflineIncome = "Cash_Spend_OfflineIncome";
    public const string Cash_Spend_FloorPurchase_500 = "Cash_Spend_FloorPurchase_500";
    public const string Cash_Spend_FloorPurchase_2000 = "Cash_Spend_FloorPurchase_2000";
    public const string Cash_Spend_FloorPurchase_10000 = "Cash_Spend_FloorPurchase_10000";
    public const string Cash_Spend_FloorPurchase_Else = "Cash_Spend_FloorPurchase_Else";

    // {0}: the shop data key.
    public const string FORMAT_Shop_Purchase = "Shop_Purchase_ID_{0}";
    public const string FORMAT_Cash_Spend_MysteryBoost = "Cash_Spend_RandomBoost_{0}";
    public const string FORMAT_Cash_Spend_InstantCoint = "Cash_Spend_InstantCoint_{0}";

    /// <summary>{0}: the stage id, or the chapter key when a chapter is bought.</summary>
    public const string FORMAT_World_Purchase = "World_Purchase_{0}";

    /// <summary>{0}: the stage id of the new prestige level.</summary>
    public const string FORMAT_Mastery_Up_To = "Mastery_Up_To_{0}";

    // {0}: the stage id; {1}: the displayed number of the top floor.
    public const string FORMAT_Prune_Complete_Floor = "Prune_Complete_{0}_Floor_{1}";
    public const string FORMAT_FloorPurchase = "FloorPurchase_{0}_Floor_{1}";

    /// <summary>The event of the price bracket that a floor bought for gems falls in.</summary>
    public static string ForFloorCashPrice(int cash) => cash switch
    {
        <= 500 => Cash_Spend_FloorPurchase_500,
        <= 2000 => Cash_Spend_FloorPurchase_2000,
        <= 10000 => Cash_Spend_FloorPurchase_10000,
        _ => Cash_Spend_FloorPurchase_Else,
    };
}
