/*
 * Packs sample records to bytes through VornMsgPack, unpacks them and compares members with the
 * originals. UnitTestFramework calls the public methods whose names start with "TestCase", so a
 * case renamed otherwise would no longer run.
 */
using MessagePack;

namespace PellinoMagnar.Framework;

/// <summary>Self-test that a record, and one derived from it, come back from <see cref="VornMsgPack"/>.</summary>
public sealed class TestCodeMessagePack : ATestCode
{
    public void TestCasePackAndUnpack()
    {
        var packed = new DataTypeA { Item1 = 123, m_typeCode = DataTypeA.TypeCode.B, Item2 = 456 };

        DataTypeA unpacked = VornMsgPack.Unpack<DataTypeA>(VornMsgPack.Pack(packed));

        assertEqual(packed.Item1, unpacked.Item1);
    }

    public void TestCaseDerived()
    {
        var packed = new DataTypeB
        {
            m_typeCode = DataTypeA.TypeCode.C,
            Item1 = 9,
            Item2 = 1,
            F1 = 34.56f,
            D1 = 99.99,
            S1 = "ddkkff",
            IntList = { 2, 3 },
        };

        DataTypeB unpacked = VornMsgPack.Unpack<DataTypeB>(VornMsgPack.Pack(packed));

        // C has the value 2, so a type code lost in packing would come back as 0 and fail here.
        assertEqual((int)packed.m_typeCode, (int)unpacked.m_typeCode);
        assertEqual(packed.Item1, unpacked.Item1);
        assertEqual(packed.Item2, unpacked.Item2);
        assertEqual(packed.IntList.Count, unpacked.IntList.Count);
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public class DataTypeA
    {
        public TypeCode m_typeCode;
        public int Item1;
        public int Item2;

        public enum TypeCode
        {
            A,
            B,
            C,
        }
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed class DataTypeB : DataTypeA
    {
        public float F1;
        public double D1;
        public string? S1;
        /// <summary>
        /// Starts as an empty list because the initializer in TestCaseDerived adds 2 and 3 to it;
        /// on null that would throw.
        /// </summary>
        public List<int> IntList = [];
    }
}
