using System.Text;

namespace PellinoMagnar.Framework;

/// <summary>Self-test of the packing that every record of a save goes through.</summary>
public sealed class TestCode_PlayData : ATestCode
{
    public void TestCase_Basic()
    {
        const string Piece = "aksjdfklas{909klkjk:kjdfkj[] :: kjdfkja;sdkfj";
        const string Original = Piece + Piece + Piece;

        string packed = Convert.ToBase64String(UtilCode.Compress(Encoding.UTF8.GetBytes(Original)));
        string unpacked = Encoding.UTF8.GetString(UtilCode.Decompress(Convert.FromBase64String(packed)));

        assertEqual(unpacked, Original);
    }
}
