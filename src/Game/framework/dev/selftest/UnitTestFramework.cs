using System.Reflection;

namespace PellinoMagnar.Framework;

/// <summary>Finds every <see cref="ATestCode"/> and runs its cases. A case that throws ends the whole run.</summary>
public sealed class UnitTestFramework
{
    private const string CasePrefix = "TestCase";

    private readonly List<TestCodeResult> m_resultList = [];
    private readonly SortedDictionary<string, ATestCode> m_testCodeMap = new(StringComparer.Ordinal);

    private UnitTestFramework() => collectTestClassAll();

    /// <summary>Each run of a class adds one.</summary>
    public int ResultCount => m_resultList.Count;

    /// <exception cref="ArgumentException">Two test classes have the same simple name.</exception>
    public static UnitTestFramework Create() => new();

    public string[] GetClassNames() => [.. m_testCodeMap.Keys];

    public TestCodeResult GetResult(int index) => m_resultList[index];

    public void RunAll()
    {
        foreach (ATestCode testCode in m_testCodeMap.Values)
            runTestCode(testCode);
    }

    /// <summary>An unknown name does nothing.</summary>
    public void Run(string testClassName)
    {
        if (m_testCodeMap.TryGetValue(testClassName, out ATestCode? testCode))
            runTestCode(testCode);
    }

    private static void processMethod(MethodInfo method, ATestCode testCode)
    {
        if (!method.Name.StartsWith(CasePrefix, StringComparison.Ordinal))
            return;

        testCode.RunningCase = method.Name;
        method.Invoke(testCode, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    // Listing the types of a library would load all that it depends on, and none can hold a test class.
    private void collectTestClassAll()
    {
        foreach (Type type in GameAssemblies.Loaded().SelectMany(assembly => assembly.GetTypes()))
            addIfTestCodeType(type);
    }

    private void addIfTestCodeType(Type type)
    {
        if (type.IsSubclassOf(typeof(ATestCode)) && !type.IsAbstract)
            m_testCodeMap.Add(type.Name, (ATestCode)Activator.CreateInstance(type, nonPublic: true)!);
    }

    private void runTestCode(ATestCode testCode)
    {
        testCode.BeginTest();

        // Reflection promises no order; the tokens follow the source. Compiled to native code, the methods have no
        // tokens, and come in the order of the source.
        MethodInfo[] methods = testCode.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public);
        foreach (MethodInfo method in methods.OrderBy(method => method.HasMetadataToken() ? method.MetadataToken : 0))
            processMethod(method, testCode);
        m_resultList.Add(testCode.Result);
    }
}
