using System.Text;

namespace PellinoMagnar.Framework;

/// <summary>One record per file as indented JSON, and the packed one-line form of the same text.</summary>
public static class UserLocalFile<T>
    where T : struct
{
    public static void Save(string fileName, ref T dataToSave) => UserFile.Save(fileName, exportJson(ref dataToSave));

    /// <summary>Saves, but logs a failed write instead of raising it.</summary>
    public static bool TrySave(string fileName, ref T dataToSave)
    {
        try
        {
            Save(fileName, ref dataToSave);
            return true;
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            SystemLog.Error($"Could not write {fileName}: {error.Message}");
            return false;
        }
    }

    /// <summary>A file that cannot be read is set aside and counts as missing.</summary>
    public static bool TryLoad(string fileName, ref T loadedData)
    {
        try
        {
            if (UserFile.TryLoad(fileName, out var json))
            {
                loadedData = RecordJson.Read<T>(json);
                return true;
            }
        }
        catch (Exception error) when (RecordJson.IsFormatError(error) || UserFile.IsAccessError(error))
        {
            SystemLog.Warning($"{fileName} is damaged and is set aside: {error.Message}");
            UserFile.TrySetAside(fileName);
        }

        loadedData = RecordJson.Zero<T>();
        return false;
    }

    public static bool TryLoadByJson(string json, ref T loadedData)
    {
        try
        {
            loadedData = RecordJson.Read<T>(json);
            return true;
        }
        catch (Exception error) when (RecordJson.IsFormatError(error))
        {
            loadedData = RecordJson.Zero<T>();
            return false;
        }
    }

    public static bool CheckExist(string fileName) => File.Exists(UserFile.GetFullFilePath(fileName));

    public static void Delete(string fileName)
    {
        if (CheckExist(fileName))
            File.Delete(UserFile.GetFullFilePath(fileName));
    }

    /// <summary>Base64 of the gzip of the record's JSON.</summary>
    public static string Export(ref T dataToSave) => toBase64(ref dataToSave);

    /// <summary>The reverse of <see cref="Export"/>. See <see cref="RecordJson.IsFormatError"/> for bad text.</summary>
    public static T ImportFromBase64(string base64Contents) => fromBase64(base64Contents);

    private static string exportJson(ref T dataStruct) => RecordJson.Write(dataStruct);

    private static string toBase64(ref T dataStruct) =>
        Convert.ToBase64String(UtilCode.Compress(Encoding.UTF8.GetBytes(exportJson(ref dataStruct))));

    private static T fromBase64(string base64Contents) =>
        RecordJson.Read<T>(Encoding.UTF8.GetString(UtilCode.Decompress(Convert.FromBase64String(base64Contents))));
}
