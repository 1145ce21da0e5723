namespace PellinoMagnar.Framework;

/// <summary>
/// Base of a tester that shows one screen over freshly loaded design data. Its tuning record is kept as JSON while
/// it is disabled, and the scene may give the first one. The tuning record is written like a saved one, so it must be
/// listed in <see cref="RecordJsonContext"/>.
/// </summary>
public abstract class RuntimeTesterTemplate<tBEHAVIOUR, tFACTOR> : Component
    where tBEHAVIOUR : Component
    where tFACTOR : struct
{
    protected GameData _testClientData = null!;
    protected tBEHAVIOUR? _behaviour;
    protected tFACTOR _factor;

    [Authored]
    protected string _json = "";

    [Authored]
    protected Template? m_uiTemplate;

    protected abstract void _onInstantiate(Node instance);

    protected abstract void _onUpdateFactor(tFACTOR factor);

    protected override void OnCreate()
    {
        _testClientData = GameData.Load(GameData.LoadOption.DEV);
        if (m_uiTemplate is null)
            Enabled = false;
        else
            _onInstantiate(m_uiTemplate.Instantiate());
    }

    protected override void OnEnable()
    {
        if (_json.Length == 0)
            return;

        _factor = RecordJson.Read<tFACTOR>(_json);
        _onUpdateFactor(_factor);
    }

    protected override void OnDisable() => _json = RecordJson.WriteOnOneLine(_factor);
}
