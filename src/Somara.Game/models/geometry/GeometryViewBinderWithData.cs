using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Views;

namespace Somara.Game.Models.Geometry;

/// <summary>A mesh view bound to the runtime record of the element it shows.</summary>
public sealed class GeometryViewBinderWithData
{
    public BodyPart bodyPart;
    public BodyPartMeshView meshView;
    public ElementType elementType;

    public GeometryViewBinderWithData(BodyPart bodyPart, BodyPartMeshView meshView)
    {
        this.bodyPart = bodyPart;
        this.meshView = meshView;
        elementType = meshView.elementType;
    }
}
