/*
 * Gathers the sound keys as constants, so that callers name a sound without repeating its text.
 * Nothing here checks a key against the table, so a changed value and its row in sound_info must
 * be changed together. As constants, the values are copied into the code that uses them when it is
 * built.
 */
namespace PellinoMagnar.Design;

/// <summary>The keys of sound_info that the code plays.</summary>
public static class FixedSound
{
    /// <summary>
    /// The names in this group leave out the UI_COMMON_ that their keys begin with.
    /// </summary>
    public const string OPEN_UI = "UI_COMMON_OPEN";
    public const string CLOSE_UI = "UI_COMMON_CLOSE";
    public const string SELECT = "UI_COMMON_SELECT";
    public const string CANCEL = "UI_COMMON_CANCEL";
    public const string CONFIRM = "UI_COMMON_CONFIRM";
    public const string REWARD = "UI_COMMON_REWARD";
    public const string SCROLL = "UI_COMMON_SCROLL";
    public const string CONFIRM_POPUP_OPEN = "UI_COMMON_CONFIRMPOPUP";

    /// <summary>
    /// The three BEGIN_UPGRADE_ names stand for keys that begin with UPGRADE_OPEN_, so search for
    /// the value when looking for the row.
    /// </summary>
    public const string BEGIN_UPGRADE_FLOOR = "UPGRADE_OPEN_FLOOR";
    public const string BEGIN_UPGRADE_ELEVATOR = "UPGRADE_OPEN_ELEVATOR";
    public const string BEGIN_UPGRADE_DEPOT = "UPGRADE_OPEN_DEPOT";
    public const string UPGRADE_COMPLETE = "UPGRADE_COMPLETE";
    public const string UPGRADE_COMPLETE_LONG = "UPGRADE_COMPLETE_LONG";

    public const string UNIT_WORK_START = "TAB_STAGE_UNIT_WORK_START";
    public const string UNIT_REACTION = "TAB_STAGE_UNIT_REACTION";
    public const string DELAYEDFLOOR_WORK_START = "DELAYEDFLOOR_WORK_START";
    public const string DELAYEDFLOOR_FINISH = "DELAYEDFLOOR_FINISH";
    public const string FLOOR_PURCHASE = "FLOOR_PURCHASE";

    public const string MANAGER_SKILL_ACTIVATE = "MANAGER_SKILL_ACTIVATE";
    public const string MANAGER_INFO_OPEN = "MANAGER_INFO_OPEN";
    public const string MANAGER_HIRING_OPEN = "MANAGER_HIRING_OPEN";
    public const string MANAGER_HIRING_HIRE = "MANAGER_HIRING_HIRE";

    /// <summary>
    /// Both worldmap keys carry a UI_ that their names lack.
    /// </summary>
    public const string WORLDMAP_OPEN = "UI_WORLDMAP_OPEN";
    public const string WORLDMAP_UNLOCK_CHAPTER = "UI_WORLDMAP_UNLOCK_CHAPTER";
    public const string CASH_CONFIRMPOPUP = "CASH_CONFIRMPOPUP";
    public const string JACKPOT_POPUP_SHOW = "JACKPOT_POPUP_SHOW";
    public const string AD_REWARD_SUCCESS = "AD_REWARD_SUCCESS";
}
