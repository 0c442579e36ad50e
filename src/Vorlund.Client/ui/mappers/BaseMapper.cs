using System.Text.Json;

namespace Vorlund.Client.UI;

/// <summary>Takes values from a map or from JSON and pushes them into one UI component. Its public fields are its data.</summary>
public abstract class BaseMapper
{
    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = JsonText.Types, IncludeFields = true };

    public string Serialize() => JsonSerializer.Serialize(this, GetType(), Json);

    /// <summary>Copies the data of a mapper of the same kind.</summary>
    public virtual void DeSerialize(string jdata)
    {
        var other = JsonSerializer.Deserialize(jdata, GetType(), Json);
        foreach (var field in GetType().GetFields())
            field.SetValue(this, field.GetValue(other));
    }

    /// <summary>An absent key leaves its field as it is; a value of the wrong type is an invalid cast.</summary>
    public void SetData(IReadOnlyDictionary<string, object?> dic)
    {
        foreach (var field in GetType().GetFields())
        {
            if (!dic.TryGetValue(field.Name, out var value))
                continue;
            if (value is null ? field.FieldType.IsValueType : value.GetType() != field.FieldType)
                throw new InvalidCastException($"\"{field.Name}\" takes a {field.FieldType.Name}.");
            field.SetValue(this, value);
        }
        UpdateData();
    }

    public abstract void UpdateData();
}
