using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Save;

/// <summary>The save bundle in memory: named entries, each one packed record. Entries are never removed.</summary>
public sealed class InGamePlayDataFile
{
    public const string FILENAME = "UserPlayData";

    private readonly InGamePlayDataStruct m_dataStruct;
    private readonly Dictionary<string, InGamePlayStageData> m_decodedStages = [];

    private InGamePlayDataFile(InGamePlayDataStruct dataStruct) => m_dataStruct = dataStruct;

    /// <summary>The player's bundle, or the best that is left of it: see <see cref="SaveStore"/>.</summary>
    public static InGamePlayDataFile CreateFormFile() => SaveStore.Current.Read();

    /// <summary>Raises a format error (<see cref="RecordJson.IsFormatError"/>) when any entry is damaged.</summary>
    public static InGamePlayDataFile CreateFromText(string jsonText)
    {
        InGamePlayDataStruct dataStruct = RecordJson.Read<InGamePlayDataStruct>(jsonText);

        // Any JSON object would read as a bundle without entries, and so pass for a new game.
        if (dataStruct.DataItems.Count == 0 && JsonNode.Parse(jsonText)?[nameof(dataStruct.DataItems)] is null)
            throw new InvalidDataException("It has no list of entries.");

        foreach (Item item in dataStruct.DataItems.DistinctBy(item => item.FileName))
            SaveEntry.Verify(item.FileName, item.Contents);

        return new InGamePlayDataFile(dataStruct);
    }

    public static InGamePlayDataFile CreateEmpty() => new(new InGamePlayDataStruct { DataItems = [] });

    public bool TryGetBase64Contents(string filename, [NotNullWhen(true)] out string? base64Contents)
    {
        var index = indexOf(filename);
        base64Contents = index < 0 ? null : m_dataStruct.DataItems[index].Contents;
        return base64Contents is not null;
    }

    /// <summary>Refreshes the entries from the live records. The file is not touched.</summary>
    public void LoadFromPlayData(GameData clientData, InGamePlayData playData)
    {
        addToExportItem(playData.World);
        foreach (var stageID in playData.World.GetOpenStageIDList())
        {
            if (stageID == playData.Stage.GetID())
            {
                addToExportItem(playData.Stage);
                addToExportItem(playData.HireManager);
            }
            else if (clientData.Stage.HasStage(stageID))
            {
                addMissingStageEntries(stageID, clientData);
            }
        }

        addToExportItem(playData.Aura);
        foreach (IPlayData inventory in playData.Inven.Records)
            addToExportItem(inventory);

        addToExportItem(playData.Time);
        addToExportItem(playData.Ad);
        addToExportItem(playData.Shop);
        if (!playData.Mail.IsEmpty)
            addToExportItem(playData.Mail);
        if (!playData.Tutorial.IsEmpty)
            addToExportItem(playData.Tutorial);
    }

    /// <summary>Returns the bundle's text, also when <see cref="SaveStore"/> could not write it.</summary>
    public string SaveFile()
    {
        var text = RecordJson.Write(m_dataStruct);
        SaveStore.Current.Write(text);
        return text;
    }

    /// <summary>A stage as last stored, for reading only: the object is shared until its entry changes.</summary>
    internal InGamePlayStageData PeekStage(string stageID, GameData clientData)
    {
        var name = InGamePlayStageData.calcFileName(stageID);
        if (!m_decodedStages.TryGetValue(name, out InGamePlayStageData? stage))
            m_decodedStages[name] = stage = InGamePlayStageData.LoadFile(stageID, clientData, this);

        return stage;
    }

    internal void Store(IPlayData record) => addToExportItem(record);

    // Only the live stage changes between saves, so another stage's entries are up to date if they exist at all.
    private void addMissingStageEntries(string stageID, GameData clientData)
    {
        if (indexOf(InGamePlayStageData.calcFileName(stageID)) < 0)
            addToExportItem(InGamePlayStageData.LoadFile(stageID, clientData, this));

        if (indexOf(InGamePlayHireManagerData.calcFileName(stageID)) < 0)
            addToExportItem(InGamePlayHireManagerData.LoadFile(stageID, clientData, this));
    }

    private void addToExportItem(IPlayData playDataItem)
    {
        var item = new Item { FileName = playDataItem.GetFileName(), Contents = playDataItem.Export() };
        var index = indexOf(item.FileName);
        if (index < 0)
        {
            m_dataStruct.DataItems.Add(item);
        }
        else
        {
            m_dataStruct.DataItems[index] = item;
        }

        m_decodedStages.Remove(item.FileName);
    }

    private int indexOf(string filename) => m_dataStruct.DataItems.FindIndex(item => item.FileName == filename);

    public struct Item
    {
        public string FileName;
        public string Contents;
    }

    public struct InGamePlayDataStruct
    {
        public List<Item> DataItems;
    }
}
