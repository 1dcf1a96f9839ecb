namespace Hatchling.Content;

/// <summary>What sets one hatchling apart from the others at a glance.</summary>
[Flags]
public enum HeroFeature
{
    None = 0,

    /// <summary>A ridge of cones along head, back and tail.</summary>
    Spikes = 1,

    /// <summary>Two small horns above the eyes.</summary>
    Horns = 2,

    /// <summary>Tall plates along the back and a spiked tail tip (stegosaurus).</summary>
    Plates = 4,

    /// <summary>A neck frill with three horns (triceratops).</summary>
    Frill = 8,

    /// <summary>Wings on the back and a crest on the head (pterosaur).</summary>
    Wings = 16,

    /// <summary>A big jaw with teeth (tyrannosaur).</summary>
    BigJaw = 32,

    /// <summary>A little golden crown.</summary>
    Crown = 64,

    /// <summary>Crystals instead of spikes (ice).</summary>
    Crystals = 128,

    /// <summary>Glowing cracks on the body (lava).</summary>
    Cracks = 256,
}
