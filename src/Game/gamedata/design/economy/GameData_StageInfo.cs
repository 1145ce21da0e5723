using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Design;

/// <summary>What each stage is made of.</summary>
public sealed class GameData_StageInfo : DTStageInfo
{
    public static GameData_StageInfo Load(GameData.LoadOption loadOp) =>
        new() { StageInfo = GameData.Deserialize<DTStageInfoData>("stage_info", loadOp) };

    public bool TryGetStageInfo(string? stageID, [NotNullWhen(true)] out DTStageInfoData? stageInfo)
    {
        stageInfo = StageInfo.Find(stageID);
        if (stageInfo is null)
            SystemLog.Error("todo : log error");
        return stageInfo is not null;
    }

    /// <summary>For the rules that have no answer without the stage.</summary>
    public DTStageInfoData Require(string stageID) =>
        StageInfo.Find(stageID) ?? throw new DesignDataException("stage_info", $"the row {stageID} is missing");

    public int GetMaxFloorCount(string? stageID) =>
        TryGetStageInfo(stageID, out DTStageInfoData? stage) ? stage.DKEY_object_Floor.Count : 0;

    /// <summary>For a floor that does not exist, a text that says so and is no key of any table.</summary>
    public string GetFloorDataKey(string stageID, FloorNumber fn) =>
        TryGetStageInfo(stageID, out DTStageInfoData? stage)
        && stage.DKEY_object_Floor.ElementAtOrDefault(fn.AsIndex()) is { } dataKey
            ? dataKey
            : string.Format("<null data key : stageID[ {0} ], floor index [ {1} ]", stageID, fn.AsIndex());
}
