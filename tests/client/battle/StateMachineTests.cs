/*
 * Checks how an object's state machine takes queued messages, using a small three-state machine
 * that logs each enter and update in Steps. Add puts a Dancer into the scene, the test pushes
 * messages, and Host.Frame lets them be processed. A push alone changes nothing, so its effect
 * shows only after a frame.
 */
using GlowTrail.Client.Tests.UI;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Battle;

public sealed class StateMachineTests : UiTest
{
    /// <summary>An object with a machine of three states: idle, hit (which refuses walking) and walk.</summary>
    private sealed class Dancer : TObject
    {
        public readonly List<string> Steps = [];
        public bool withMachine = true;

        protected override void _Init()
        {
            if (!withMachine)
                return;
            var machine = new Machine(this);
            // DIE is left out of the map, so a message for it finds no state to go to.
            foreach (var state in new[] { FSM_STATE.IDLE, FSM_STATE.HIT, FSM_STATE.WALK })
                machine.m_Map_State[state] = new Step(this, state) { m_OwnerFSM = machine, m_nStateID = (int)state };
            m_fsm = machine;
        }

        private sealed class Machine(TObject owner) : CFSM(owner);

        private sealed class Step(Dancer owner, FSM_STATE id) : CState
        {
            public override void OnEnter()
            {
                owner.Steps.Add($"{id} enter");
                // OnEnter moves the step to update and OnUpdate moves it to end, which is why four
                // further frames log a single update.
                m_nStateStepID = (int)STATE_STEP.STATE_STEP_UPDATE;
            }

            public override void OnUpdate()
            {
                owner.Steps.Add($"{id} update");
                m_nStateStepID = (int)STATE_STEP.STATE_STEP_END;
            }

            public override bool Transition(CFSMMsg FSMMsg, out int nNextStateID)
            {
                nNextStateID = FSMMsg.m_state;
                // Only HIT to WALK is refused. The target is written to the out parameter even
                // then, so the caller must go by the return value.
                return !(id == FSM_STATE.HIT && FSMMsg.m_state == (int)FSM_STATE.WALK);
            }
        }
    }

    private Dancer Add(bool withMachine)
    {
        var node = new Node("Dancer");
        // The flag goes in through the initializer because _Init reads it to decide whether to
        // build the machine.
        var dancer = node.AddComponent(new Dancer { withMachine = withMachine });
        Scene.Add(node);
        return dancer;
    }

    [Fact]
    public void Messages_wait_for_the_next_frame_and_the_last_accepted_one_decides()
    {
        var dancer = Add(withMachine: true);
        // In order: IDLE is accepted, HIT replaces it, HIT refuses WALK, and DIE has no state
        // here, so HIT remains. IDLE is never entered.
        dancer.PushFSMMsg((int)FSM_STATE.IDLE, 0, null);
        dancer.PushFSMMsg((int)FSM_STATE.HIT, 1.5f, "ouch");
        dancer.PushFSMMsg((int)FSM_STATE.WALK, 0, null);
        dancer.PushFSMMsg((int)FSM_STATE.DIE, 0, null);
        Assert.Equal(0, dancer.currentState);

        Host.Frame();
        Assert.Equal((int)FSM_STATE.HIT, dancer.currentState);
        Assert.Equal("ouch", dancer.currFSMMsg.m_param);
        Assert.Equal(["HIT enter"], dancer.Steps);

        Host.Frame();
        Host.Frame();
        Host.Frame();
        Host.Frame();
        Assert.Equal(["HIT enter", "HIT update"], dancer.Steps);
        Assert.Equal((int)STATE_STEP.STATE_STEP_EXIT, dancer.currentStateStep);
    }

    [Fact]
    public void Nothing_runs_while_time_is_paused_and_the_queue_is_taken_in_one_batch_after()
    {
        var dancer = Add(withMachine: true);
        VTime.timeScale = 0;
        dancer.PushFSMMsg((int)FSM_STATE.IDLE, 0, null);
        dancer.PushFSMMsg((int)FSM_STATE.WALK, 0, null);
        Host.Frame();
        Assert.Empty(dancer.Steps);

        // Messages pushed during the pause were kept; WALK replaces IDLE within the batch, so only
        // WALK is entered.
        VTime.timeScale = VTime.DefaultTimeScale;
        Host.Frame();
        Assert.Equal(["WALK enter"], dancer.Steps);
    }

    [Fact]
    public void Without_a_machine_messages_are_dropped()
    {
        var dancer = Add(withMachine: false);
        dancer.PushFSMMsg((int)FSM_STATE.IDLE, 0, null);
        Host.Frame();
        Assert.Equal((0, (int)STATE_STEP.STATE_STEP_END), (dancer.currentState, dancer.currentStateStep));
        Assert.Null(dancer.fsm);
    }
}
