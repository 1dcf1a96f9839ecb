namespace Hatchling.Game;

/// <summary>One spoken line of a story dialog.</summary>
public struct DialogStru
{
    /// <summary>Row id in the dialog table.</summary>
    public int id;

    /// <summary>Speaker picture in the interface atlas.</summary>
    public string modelImage;
    public string modelName;
    public string dialogText;
    public bool isLeft;

    /// <summary>When positive, seconds after which the line closes by itself.</summary>
    public float delayTime;
}
