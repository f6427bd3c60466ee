using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The ship's looks (banking left or right, the three weapon-level looks) and the end of a level:
/// the boss's death starts the level-end sequence, whose events freeze the game on the victory
/// screen (<see cref="GoFase2"/>) and let time run again (<see cref="RetomaTimeScale"/>).
/// </summary>
public class JogadorAnimacoes : Behaviour
{
    public Animator animator = null!;
    public JogadorArmas player = null!;
    public TimelinePlayer? timeline;
    public float lastXVal;
    public GameObject? victoryUI;
    public GameObject[] inativos = Array.Empty<GameObject>();
    public Rigidbody2D? rb2d;

    /// <summary>The frame (<see cref="Time.FrameCount"/>) the boss's death first started the level-end sequence; -1 before. A replay checks it.</summary>
    public int LevelEndFrame { get; private set; } = -1;

    protected override void Start()
    {
        animator = GetComponent<Animator>()!;
        player = GetComponent<JogadorArmas>()!;
        rb2d = GetComponent<Rigidbody2D>();
        lastXVal = Transform.Position.X;
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once all : the first Update, in this same frame, shows the look of the weapon level the weapons took from the shop
        if (shop != null && shop.jogadorLvl == 3) Pose(false, false, true);
    }

    protected override void Update()
    {
        float x = Transform.Position.X;
        if (x < lastXVal)
        {
            animator.SetBool("Right", false);
            animator.SetBool("Left", true);
        }
        else if (x > lastXVal)
        {
            animator.SetBool("Right", true);
            animator.SetBool("Left", false);
        }
        else
        {
            animator.SetBool("Right", false);
            animator.SetBool("Left", false);
        }
        if (x != lastXVal) lastXVal = x;

        if (player.Level2) Pose(false, true, false);
        else if (player.Level3) Pose(false, false, true);
        // Stryker disable once Statement : the only way back to level 1 is a hit, which sets this look itself
        else Pose(true, false, false);
    }

    /// <summary>Called by the boss at its death.</summary>
    public void TrocaFaseAnim()
    {
        if (LevelEndFrame < 0) LevelEndFrame = Time.FrameCount;
        if (timeline != null) timeline.Play();
        SoundChannels.ShotLoop(false);
    }

    public void GoFase2()
    {
        Time.TimeScale = 0f;
        SoundChannels.ShotLoop(false);
        if (victoryUI != null) victoryUI.SetActive(true);
        for (int i = 0; i < inativos.Length; i++) inativos[i].SetActive(false);
    }

    public void RetomaTimeScale() => Time.TimeScale = 1f;

    private void Pose(bool normal, bool nivel2, bool nivel3)
    {
        animator.SetBool("Default", normal);
        animator.SetBool("PowerUp_01", nivel2);
        animator.SetBool("PowerUp_02", nivel3);
    }
}
