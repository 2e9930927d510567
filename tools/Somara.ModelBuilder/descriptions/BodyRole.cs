namespace Somara.ModelBuilder.Descriptions;

/// <summary>The parts an organic body is made of; each model names the element that draws each one.</summary>
public enum BodyRole
{
    LegBones, HandBones, Pelvis, RibCage, Spine, Skull, TailBones,
    Stomach, Lungs, Liver, SmallIntestine, LargeIntestine, Intestine, Kidneys, Heart, SecondHeart, VenomGland,
    Brain, SpinalCord, Nerves, Eyes, Nose, Mouth, Ears, Gills,
    Arteries, Veins, Blood,
    LegMuscles, HandMuscles, PelvisMuscles, TorsoMuscles, BreastGlands, HeadMuscles, TailMuscles,
    Skin, Hair, Fins,
}
