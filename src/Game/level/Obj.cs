using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Base of every placed map object: keeps the record that placed it and captures itself back into one.</summary>
public abstract class Obj : Component
{
    /// <summary>Set in the template: the object is an enemy group holder.</summary>
    public bool isGroupObj;
    public Node? mTransform;
    public ObjBaseDataParam? data;

    public virtual void InitWithNoData() => mTransform = Node;

    public virtual void Init(ObjBaseDataParam data)
    {
        this.data = data;
        mTransform = Node;
        Node.LocalPosition = data.localPos;
        Node.LocalEulerAngles = data.localRotate;
    }

    /// <summary>Authoring: captures the node's name, place and turn into the record (made on first capture).</summary>
    public virtual void RefreshDataInfo(string name)
    {
        if (data == null)
        {
            data = GetNewData();
            data.pName = TemplateName(name);
        }

        data.localPos = Node.LocalPosition;
        data.localRotate = Node.LocalEulerAngles;
    }

    public abstract ObjBaseDataParam GetNewData();

    /// <summary>The record as the kind asked for; null without a record, an error for a record of another kind.</summary>
    public T? GetData<T>()
        where T : ObjBaseDataParam
    {
        if (data == null)
        {
            return null;
        }

        if (data is T typed)
        {
            return typed;
        }

        Log.Error(Name + " holds a " + data.GetType().Name + ", not a " + typeof(T).Name);
        return null;
    }

    public virtual void Recycle()
    {
    }

    /// <summary>Copies of a template are named "Name (3)": the blank and the numbered suffix are dropped.</summary>
    public static string TemplateName(string name)
    {
        var bracket = name.IndexOf('(', StringComparison.Ordinal);
        return bracket < 0 ? name : name[..Math.Max(0, bracket - 1)];
    }
}
