namespace PellinoMagnar.Framework;

/// <summary>Self-test that the texts of the device's language were packaged.</summary>
public sealed class TestCase_StringTable : ATestCode
{
    public void TestCase_Basic() => assertTrue(StringTable.Count > 0);
}
