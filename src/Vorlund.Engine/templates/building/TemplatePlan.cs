using System.Reflection;

namespace Vorlund.Engine;

/// <summary>Gives a field's value for one instance, whose nodes and components are <paramref name="objects"/>.</summary>
internal delegate object? ValueSource(object[] objects);

/// <summary>A template with every name resolved. Its nodes and components are numbered, the root being 0.</summary>
internal sealed class TemplatePlan
{
    private readonly List<Func<object[], object>> creations = [];
    private readonly List<(SourceLine Source, Action<object[]> Run)> steps = [];

    /// <summary>Returns the new object's number.</summary>
    public int AddObject(Func<object[], object> create)
    {
        creations.Add(create);
        return creations.Count - 1;
    }

    public int ReplaceObject(int number, Func<object[], object> create)
    {
        creations[number] = create;
        return number;
    }

    public void AddStep(SourceLine source, Action<object[]> step) => steps.Add((source, step));

    public object[] CreateObjects(string rootName)
    {
        var objects = new object[creations.Count];
        for (var i = 0; i < objects.Length; i++)
            objects[i] = creations[i](objects);
        ((Node)objects[0]).Name = rootName;
        return objects;
    }

    public void SetFields(object[] objects)
    {
        foreach (var (source, run) in steps)
        {
            try
            {
                run(objects);
            }
            catch (TargetInvocationException error)
            {
                throw new TemplateException(source, error.GetBaseException().Message, error.InnerException);
            }
        }
    }
}
