/*
 * Finds the colliders that touch at each physics step and raises enter, stay and exit on the
 * sensing object's components. Step samples the enabled colliders into layer groups, tests each
 * sensor against the groups it senses, takes pairs that were not seen again as exits, and calls
 * listeners only when all that is done. Colliders are known by tickets: one whose Ticket no longer
 * matches its entry is dropped, and pairs of tickets key the contacts kept between steps.
 */
using System.Runtime.InteropServices;

namespace Skyvolley.Engine;

/// <summary>
/// Report.Order sorts by the number first, so a step delivers exits, then stays, then enters.
/// </summary>
internal enum ContactPhase
{
    Exit,
    Stay,
    Enter,
}

/// <summary>
/// Tests the live colliders at each physics step, and compares their contacts with those of the last.
/// </summary>
internal sealed class TriggerWorld(App app)
{
    private const int ExpectedContacts = 1024;

    private readonly List<(Collider Collider, int Ticket)> enabled = new(ExpectedContacts);
    private readonly List<LayerGroup> groups = [];
    private readonly List<Report> reports = new(ExpectedContacts);
    /// <summary>
    /// Keyed by sensor ticket, then other ticket, with the step that last saw the pair. Two
    /// colliders that sense each other hold two entries.
    /// </summary>
    private readonly Dictionary<(int, int), (Contact Contact, long Step)> touching = new(ExpectedContacts);
    private int tickets;
    private long step;

    public long ContactsReported { get; private set; }

    public int Add(Collider collider)
    {
        // The caller must put the ticket in the collider's Ticket, or the next SampleColliders
        // drops the entry.
        enabled.Add((collider, ++tickets));
        return tickets;
    }

    public void Step()
    {
        step++;
        SampleColliders();
        foreach (var (sensor, _) in enabled)
        {
            if (sensor.Senses != 0)
                FindContacts(sensor);
        }

        // Needs the search for every sensor to be over, as a pair without this step's stamp counts
        // as ended.
        FindExits();
        reports.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var report in reports)
            Deliver(report);
        ContactsReported += reports.Count;
        reports.Clear();
    }

    private void SampleColliders()
    {
        enabled.RemoveAll(static entry => entry.Collider.Ticket != entry.Ticket);
        foreach (var group in groups)
            group.Clear();

        foreach (var (collider, _) in enabled)
        {
            collider.Sample();
            GroupOf(collider.Layer).Add(collider);
        }
    }

    private LayerGroup GroupOf(int layer)
    {
        foreach (var group in groups)
        {
            if (group.Layer == layer)
                return group;
        }

        groups.Add(new LayerGroup(layer));
        return groups[^1];
    }

    private void FindContacts(Collider sensor)
    {
        foreach (var group in groups)
        {
            // Layers are matched as bits: Senses 6 takes in layers 2 and 4, but not 1.
            if ((group.Layer & sensor.Senses) == 0 || !sensor.Reach.Intersects(group.Reach))
                continue;

            foreach (var other in group.Members)
            {
                if (other != sensor && sensor.Reach.Intersects(other.Reach) &&
                    Sweep.TimeOfContact(sensor, other) is { } time)
                    Record(new Contact(sensor, other, (sensor.Ticket, other.Ticket)), time);
            }
        }
    }

    private void Record(Contact contact, float time)
    {
        // One lookup stamps the pair with this step and tells whether it was there before. The
        // stamp is set even when no stay is reported, or FindExits would end the contact.
        CollectionsMarshal.GetValueRefOrAddDefault(touching, contact.Tickets, out var known) = (contact, step);
        if (!known)
            reports.Add(new Report(contact, ContactPhase.Enter, time));
        else if (contact.Sensor.Object.ListensForStay)
            reports.Add(new Report(contact, ContactPhase.Stay, time));
    }

    private void FindExits()
    {
        // A Dictionary may lose entries while it is enumerated, so no second list is needed.
        foreach (var (key, (contact, seen)) in touching)
        {
            if (seen == step)
                continue;

            touching.Remove(key);
            reports.Add(new Report(contact, ContactPhase.Exit, 0f));
        }
    }

    // Every listener on the object hears a contact that stood when its turn came, even if the first switches it off.
    private void Deliver(Report report)
    {
        var (sensor, other, ticketsThen) = report.Contact;
        // A ticket that has changed since the contact was found, perhaps through an earlier
        // listener, drops the report.
        if (ticketsThen != (sensor.Ticket, other.Ticket))
            return;

        var listeners = sensor.Object.Components;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i] is { IsLive: true } listener)
                app.Guard((listener, report.Phase, other), static c => c.listener.RaiseContact(c.Phase, c.other));
        }
    }

    private readonly record struct Contact(Collider Sensor, Collider Other, (int Sensor, int Other) Tickets);

    private readonly record struct Report(Contact Contact, ContactPhase Phase, float Time)
    {
        /// <summary>What was touched first is reported first; in a tie, what was enabled first.</summary>
        public (int, float, int, int) Order => ((int)Phase, Time, Contact.Tickets.Other, Contact.Tickets.Sensor);
    }

    /// <summary>
    /// The colliders of one layer. One test of their common bounds spares a far sensor the whole swarm.
    /// </summary>
    private sealed class LayerGroup(int layer)
    {
        public Bounds Reach = Bounds.Empty;

        public int Layer => layer;

        public List<Collider> Members { get; } = new(ExpectedContacts);

        public void Add(Collider collider)
        {
            Members.Add(collider);
            Reach = Reach.Including(collider.Reach);
        }

        public void Clear()
        {
            Members.Clear();
            Reach = Bounds.Empty;
        }
    }
}
