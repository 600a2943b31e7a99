namespace Vessik.Data.JObject;

/// <summary>A handler of the older arrangement that is told which collection created it.</summary>
internal interface IDataCollectionBound
{
    void Bind(JObjectDataCollection collection);
}
