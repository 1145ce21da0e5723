/*
 * Loads the appearanceStage table and finds a row by stage ID; a miss gives false and null without
 * a log entry, so callers must check the result.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Design;

/// <summary>How each stage looks, by stage ID.</summary>
public sealed class GameData_StageAppearance : DTAppearanceStage
{
    public static GameData_StageAppearance Load(GameData.LoadOption loadOp) =>
        new() { AppearanceStage = GameData.Deserialize<DTAppearanceStageData>("appearanceStage", loadOp) };

    public bool TryGet(string? stageID, [NotNullWhen(true)] out DTAppearanceStageData? data)
    {
        data = AppearanceStage.Find(stageID);
        return data is not null;
    }
}
