/*
 * Checks the zone that cross-fades from the level music to the boss music when the player's ship
 * touches it. Build sets up the registry, the zone and a ship outside it, and starts the level
 * music. A test then moves the ship into the zone and steps frames, counting 0.01 of volume per
 * frame. The fade works on the entries' own volumes, and the sources are heard at those values
 * times the player's music volume. Since the contact frame already makes the first step, n frames
 * from the move give n steps.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

public class TrocaMusicaBossTests
{
    /// <summary>
    /// The two places lie 25 units apart, against a zone two units high and a ship of radius 0.5,
    /// so moving the ship between them clearly enters or leaves the zone.
    /// </summary>
    private static readonly Vector3 s_away = new(0f, -20f);
    private static readonly Vector3 s_inZone = new(0f, 5f);

    /// <summary>
    /// Bundles what a test needs from one built level. Fase and Boss look the entries up in the
    /// registry on each access, and the test that receives the level disposes its Runtime.
    /// </summary>
    private sealed class Level
    {
        public required Runtime Runtime;
        public required AudioManager Registry;
        public required TrocaMusicaBoss Zone;
        public required GameObject Ship;
        public Sound Fase => Registry.sons[SoundSlots.MusicaFase5_6];
        public Sound Boss => Registry.sons[SoundSlots.MusicaBossFinal];
    }

    /// <summary>
    /// Builds a level ready to step. The volumes are the designer levels of the two music entries,
    /// shipTag decides whether the ship counts as the player, and a music value of 1 leaves the
    /// setting unwritten.
    /// </summary>
    private static Level Build(float volumeFase = 0.6f, float volumeBoss = 1f, string shipTag = "Player", float music = 1f)
    {
        Runtime runtime = AudioRig.NewRuntime();
        // The player's music volume, as the settings screen stores it.
        if (music != 1f) runtime.Settings.SetFloat("musicVolume", music);
        AudioManager registry = AudioRig.Registry(runtime, AudioRig.Standard(volumeFase, volumeBoss));
        TrocaMusicaBoss zone = null!;
        GameObject ship = null!;
        runtime.Build(() =>
        {
            var zoneObject = new GameObject("ZonaBoss");
            zoneObject.Transform.Position = s_inZone;
            zoneObject.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(4f, 2f));
            zone = zoneObject.AddComponent<TrocaMusicaBoss>(t =>
            {
                // Designer leftovers that the zone overwrites before its first frame.
                t.volMinFase = 0.5f;
                t.volMinBoss = 0.5f;
            });

            ship = new GameObject("Ship") { Tag = shipTag };
            ship.Transform.Position = s_away;
            ship.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            // A kinematic body without gravity stays where the test puts it, so contact happens
            // only through the position changes made by the test.
            ship.AddComponent<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Kinematic; b.GravityScale = 0f; });
        });
        registry.Play("MusicaFase5_6");
        return new Level { Runtime = runtime, Registry = registry, Zone = zone, Ship = ship };
    }

    [Fact]
    public void Before_the_contact_both_entries_keep_their_volumes_and_nothing_stops()
    {
        Level level = Build();
        using Runtime runtime = level.Runtime;
        // Two hundred frames are twice the length of a full fade from 0 to 1, so a fade that
        // started without contact would have finished by now.
        runtime.StepFrames(200);

        // The floors come out as 0 although Build set them to 0.5, and the ceilings below are
        // taken from the two entries' designer volumes.
        Assert.Equal(0f, level.Zone.volMinFase);
        Assert.Equal(0f, level.Zone.volMinBoss);
        Assert.Equal(0.6f, level.Zone.volMaxFase);
        Assert.Equal(1f, level.Zone.volMaxBoss);
        Assert.False(level.Zone.reduzMusicaFase);
        Assert.Equal(0.6f, level.Fase.volume);
        Assert.Equal(1f, level.Boss.volume);
        Assert.True(level.Fase.source.IsPlaying);
        Assert.False(level.Boss.source.IsPlaying);
        Assert.Equal(0, runtime.Log.Warnings);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void The_contact_cross_fades_one_hundredth_a_frame_heard_at_the_players_music_volume_and_both_stay_at_their_end_values(float music)
    {
        Level level = Build(music: music);
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(5);

        level.Ship.Transform.Position = s_inZone;
        int stoppedAt = 0;
        for (int frame = 1; frame <= 150; frame++)
        {
            runtime.Step(AudioRig.Frame);
            // Contact, the start of the boss music and the first fade step all fall in the first
            // frame after the move.
            if (frame == 1)
            {
                Assert.True(level.Zone.reduzMusicaFase);
                Assert.True(level.Boss.source.IsPlaying);
            }
            // At frame 50 the level music has come down to 0.6 - 0.5 = 0.1, the last value at
            // which it still plays.
            if (frame <= 50)
            {
                Assert.Equal(0.6f - 0.01f * frame, level.Fase.volume, 4);
                Assert.Equal(level.Fase.volume * music, level.Fase.source.Volume, 5);
            }
            // The boss music is at 0.99 on frame 99 and reaches its ceiling of 1 on the next, so
            // the straight-line formula is checked up to there.
            if (frame <= 99)
            {
                Assert.Equal(0.01f * frame, level.Boss.volume, 4);
                Assert.Equal(level.Boss.volume * music, level.Boss.source.Volume, 5);
            }
            if (stoppedAt == 0 && !level.Fase.source.IsPlaying) stoppedAt = frame;
        }

        // Frame 51 takes the level music to 0.09, the first value below 0.1, and that stops the
        // source. The player's music volume has no part in this, so the frame is the same for both
        // values.
        Assert.Equal(51, stoppedAt);
        // The entry goes on falling after its source has stopped. By frame 150 both fades have
        // long ended, and the entries must rest exactly on 0 and 1.
        Assert.Equal(0f, level.Fase.volume);
        Assert.Equal(0f, level.Fase.source.Volume);
        Assert.Equal(1f, level.Boss.volume);
        Assert.Equal(music, level.Boss.source.Volume, 5);
        Assert.True(level.Boss.source.IsPlaying);
    }

    [Fact]
    public void The_boss_music_rises_only_to_its_designer_volume()
    {
        Level level = Build(volumeBoss: 0.4f);
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(2);
        level.Ship.Transform.Position = s_inZone;
        runtime.StepFrames(39);
        Assert.Equal(0.39f, level.Boss.volume, 4);

        // Without the ceiling these sixty frames would take the boss music from 0.39 to 0.99; it
        // has to stop at 0.4.
        runtime.StepFrames(60);

        Assert.Equal(0.4f, level.Boss.volume);
        Assert.Equal(0.4f, level.Boss.source.Volume);
    }

    [Fact]
    public void The_fade_goes_on_at_time_scale_zero()
    {
        Level level = Build();
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(2);
        level.Ship.Transform.Position = s_inZone;
        runtime.Step(AudioRig.Frame);
        Assert.True(level.Zone.reduzMusicaFase);

        // The contact is made before time stops. One step with it and twenty at time scale zero
        // make 21: 0.6 - 0.21 = 0.39 for the level music and 0.21 for the boss music.
        runtime.Clock.TimeScale = 0f;
        runtime.StepFrames(20);

        Assert.Equal(0.39f, level.Fase.volume, 4);
        Assert.Equal(0.21f, level.Boss.volume, 4);
        Assert.Equal(0.21f, level.Boss.source.Volume, 4);
    }

    [Fact]
    public void The_steps_are_per_frame_whatever_the_frame_time()
    {
        Level level = Build();
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(2);
        level.Ship.Transform.Position = s_inZone;
        runtime.Step(AudioRig.Frame);

        // Ten long frames count as ten steps, however much time they cover. With the contact frame
        // that makes eleven: 0.6 - 0.11 = 0.49 and 0.11.
        runtime.StepFrames(10, 0.25f);

        Assert.Equal(0.49f, level.Fase.volume, 4);
        Assert.Equal(0.11f, level.Boss.volume, 4);
    }

    [Fact]
    public void A_second_contact_starts_the_boss_fade_in_again_from_its_floor()
    {
        Level level = Build();
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(2);
        level.Ship.Transform.Position = s_inZone;
        runtime.StepFrames(30);
        Assert.Equal(0.30f, level.Boss.volume, 4);
        AudioSource boss = level.Boss.source;
        int version = boss.PlayVersion;

        level.Ship.Transform.Position = s_away;
        // The frame outside the zone ends the first contact; without it the ship would never have
        // left, and moving it back would start no new one.
        runtime.Step(AudioRig.Frame);
        level.Ship.Transform.Position = s_inZone;
        runtime.Step(AudioRig.Frame);

        // Reset to the floor by the contact, then this frame's step.
        Assert.Equal(0.01f, level.Boss.volume, 4);
        Assert.Equal(0.01f, boss.Volume, 4);
        // The boss source is still playing, so the second contact resets its volume without
        // starting the track again.
        Assert.Equal(version, boss.PlayVersion);
        Assert.True(boss.IsPlaying);
        // The level music is not reset: 30 frames, one outside and one back inside make 32 steps,
        // leaving 0.28.
        Assert.Equal(0.6f - 0.32f, level.Fase.volume, 4);
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Tiro")]
    [InlineData("Untagged")]
    public void Only_the_player_ship_starts_the_switch(string tag)
    {
        Level level = Build(shipTag: tag);
        using Runtime runtime = level.Runtime;
        runtime.StepFrames(2);
        level.Ship.Transform.Position = s_inZone;
        // Sixty frames would be enough for the level music to be stopped at frame 51, had the
        // switch begun.
        runtime.StepFrames(60);

        Assert.False(level.Zone.reduzMusicaFase);
        Assert.Equal(0.6f, level.Fase.volume);
        Assert.True(level.Fase.source.IsPlaying);
        Assert.False(level.Boss.source.IsPlaying);
    }

    // The level music's entry keeps a volume below 0.1 once a switch has run (the registry outlives
    // the scene), so any zone that finds it there keeps the level music stopped, contact or not.
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.09f, true)]
    [InlineData(0f, true)]
    public void A_level_music_volume_below_a_tenth_is_stopped_every_frame(float volumeFase, bool stopped)
    {
        // The ship stays outside the zone throughout, so the stop depends on the volume alone:
        // exactly 0.1 plays on and 0.09 is stopped.
        Level level = Build(volumeFase);
        using Runtime runtime = level.Runtime;
        runtime.Step(AudioRig.Frame);
        Assert.Equal(!stopped, level.Fase.source.IsPlaying);

        // Starting the music again shows that the check is repeated: a level below 0.1 is stopped
        // once more on the next frame.
        level.Registry.Play("MusicaFase5_6");
        runtime.Step(AudioRig.Frame);

        Assert.Equal(!stopped, level.Fase.source.IsPlaying);
        Assert.Equal(volumeFase, level.Fase.volume);
    }

    [Fact]
    public void A_registry_without_the_boss_entries_is_reported_and_the_zone_stays_idle()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        // The registry holds a single entry, so the positions the zone needs are missing even
        // though the level music's name is there.
        AudioRig.Registry(runtime, new[] { AudioRig.Entry("MusicaFase5_6") });
        TrocaMusicaBoss zone = AudioRig.Component<TrocaMusicaBoss>(runtime, "ZonaBoss");

        runtime.StepFrames(3);

        // Three frames give one error, not three, because the zone disables itself after
        // reporting.
        Assert.Equal(1, runtime.Log.Errors);
        Assert.False(zone.Enabled);
    }
}
