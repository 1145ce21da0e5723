namespace PellinoMagnar.Framework;

/// <summary>The asserts that failed in one run of one test class, in the order in which they did.</summary>
public sealed class TestCodeResult
{
    private readonly List<FailData> m_failDataList = [];

    private TestCodeResult(string className) => ClassName = className;

    public string ClassName { get; }
    public int FailCount => m_failDataList.Count;

    public static TestCodeResult Create(string className) => new(className);

    public FailData GetFailData(int index) => m_failDataList[index];

    public void AddFailData(FailData failData) => m_failDataList.Add(failData);

    public void Clear() => m_failDataList.Clear();

    public readonly record struct FailData(string className, string methodName, int line, string message);
}
