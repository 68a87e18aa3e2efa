using System.Numerics;

namespace Gloam.Engine.Navigation;

public sealed partial class NavigationAgent
{
    bool _onLink;
    LinkCrossing _link;
    Vector3 _linkPosition;
    int _cornerAfterLink;

    /// <summary>True while the agent crosses a link, in a straight line from its start to its end.</summary>
    public bool IsOnLink => _onLink;

    /// <summary>The link being crossed, with its ends; not valid while on the surface.</summary>
    public LinkCrossing CurrentLink => _onLink ? _link : default;

    /// <summary>Ends the crossing of the current link: the agent stands at its end and walks on.</summary>
    public void CompleteLink()
    {
        if (!_onLink) return;
        _onLink = false;
        _at = Locate(_link.End);
        _corner = _cornerAfterLink;
        if (!_at.IsValid) _path.Clear();
        WriteObject();
    }

    void StartLink(NavigationLink link, Vector3 start, Vector3 end)
    {
        _onLink = true;
        _link = new LinkCrossing(start, end, link);
        _linkPosition = start;
        _cornerAfterLink = _corner + 1;
    }

    void CrossLink(float dt)
    {
        _desiredVelocity = Vector3.Zero;
        if (_stopped || !CrossesLinks) return;
        var toEnd = _link.End - _linkPosition;
        var gap = toEnd.Length();
        var speed = AtLeastZero(Speed);
        var step = speed * dt;
        _desiredVelocity = gap > 1e-6f ? toEnd / gap * speed : Vector3.Zero;
        if (step >= gap)
        {
            _linkPosition = _link.End;
            CompleteLink();
        }
        else _linkPosition += toEnd / gap * step;
    }
}
