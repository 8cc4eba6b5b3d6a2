using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// A map that the serialiser writes as two parallel lists, <c>keyData</c> and <c>valueData</c>, and rebuilds from
/// them after reading. Derive a concrete map type with both type arguments fixed.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ListBackedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    // Replace, not append: a reused instance still holds the lists of its last write.
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private List<TKey> keyData = new();

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private List<TValue> valueData = new();

    /// <summary>Refills both lists from the map's pairs, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var pair in this)
        {
            keyData.Add(pair.Key);
            valueData.Add(pair.Value);
        }
    }

    /// <summary>
    /// Rebuilds the map from the lists, pair i from the i-th key and value while both lists have one; a repeated
    /// key keeps its last value. The lists stay as read.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keyData.Count && i < valueData.Count; i++)
            this[keyData[i]] = valueData[i];
    }

    [OnSerializing]
    private void BeforeWrite(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void AfterRead(StreamingContext context) => OnAfterDeserialize();
}
