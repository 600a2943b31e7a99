using System.Globalization;
using Puddle;
using Puddle.Scenes;
using Vessik.Data.KeyValue;

namespace Vessik.Example.Data.KeyValue;

/// <summary>
/// The sample's key-value save manager: one collection "example" holding two roots, registered and loaded by
/// <see cref="Init"/>, which the sample scene calls once everything exists. One per scene; a second one removes itself.
/// </summary>
public class ExampleKeyValueDBManager : KeyValueDBManager
{
    public const string COLLECTION_ID = "example";
    public const bool ENCRYPT_FILE = false;
    public const bool ENCRYPT_SAVER = false;

    /// <summary>Made with the default settings; the sample does not use it.</summary>
    public static readonly Encryption FILE_ENCRYPTION = new();

    private static ExampleKeyValueDBManager? mInstance;

    [NonSerialized]
    public ExampleDataMainGroup1 mainGroup1 = new(0);

    [NonSerialized]
    public ExampleDataMainGroup2 mainGroup2 = new(1);

    private KeyValueCollection? m_collection;
    private bool m_initialized;

    public static ExampleKeyValueDBManager? Instance => mInstance.IsAlive() ? mInstance : null;

    /// <summary>Creates the collection, registers both roots and loads them; once.</summary>
    public override void Init()
    {
        if (m_initialized)
        {
            return;
        }

        m_collection = KeyValueDB.CreateCollection(COLLECTION_ID, null)
            ?? throw new InvalidOperationException($"the key-value collection \"{COLLECTION_ID}\" exists already in this run");
        AddMainDataGroup(mainGroup1, m_collection);
        AddMainDataGroup(mainGroup2, m_collection);
        base.Init();
        m_initialized = true;
    }

    /// <summary>Random values for main group 1 and its sub group, and a 100 s run of its timed task.</summary>
    public void RandomizeData()
    {
        mainGroup1.FillRandom();
        mainGroup1.timedTask.Start(100f);
        mainGroup1.RandomizeData();
    }

    /// <summary>Main group 1's values, one framework log line each.</summary>
    public void Log()
    {
        var c = CultureInfo.CurrentCulture;
        var g = mainGroup1;
        Debug.Log("integerData: " + g.integerData.Value.ToString(c));
        Debug.Log("floatData: " + g.floatData.Value.ToString(c));
        Debug.Log("longData: " + g.longData.Value.ToString(c));
        Debug.Log("stringData: " + g.stringData.Value);
        Debug.Log("boolData: " + (g.boolData.Value ? "True" : "False"));
        Debug.Log("dateTimeData: " + g.dateTimeData.Get().ToString(c));
        Debug.Log("timerTask: " + g.timedTask.RemainSeconds.ToString(c));
    }

    /// <summary>The collection as last stored, then as it would be stored now.</summary>
    public void LogAll()
    {
        if (m_collection is null)
        {
            return;
        }

        Debug.Log("Saved Data: " + m_collection.GetSavedData());
        Debug.Log("Running Data: " + m_collection.GetCurrentData());
    }

    protected override void OnWake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(SceneObject);
            return;
        }

        mInstance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this))
        {
            mInstance = null;
        }
    }
}
