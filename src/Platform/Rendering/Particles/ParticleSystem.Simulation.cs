/*
 * Advances the particle pool by one frame's scaled time. Simulate steps the existing particles
 * before it emits, so newborns are neither aged nor moved in the frame they appear. The first
 * _count entries of _particles are the live ones: StepParticles shrinks that range, EmitNew
 * extends it. _time, _delayLeft and _emitCarry take the emission state from one frame to the next,
 * and once _emitting is false the remaining particles just live out their time.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>Aging, moving and emitting.</summary>
public sealed partial class ParticleSystem
{
    private void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        StepParticles(dt);
        if (_emitting)
            AdvanceEmission(dt);
        // A finished cycle that does not loop stops playing once its last particle has died.
        if (_playing && !_emitting && _count == 0)
            _playing = false;
    }

    private void StepParticles(float dt)
    {
        // The velocity change for this step, the same for the whole pool; it is added before the
        // position moves, so particles travel with their new velocity.
        var pull = gravity * _main.gravityModifier * dt;
        var limit = _limitVelocity.enabled ? _limitVelocity : null;
        var spin = _rotationOverLifetime.enabled ? _rotationOverLifetime.angularVelocity : null;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Swap with the last one: order does not matter, removal stays O(1).
                p = _particles[--_count];
                // i stays put because the particle just swapped into this slot has not been
                // stepped yet.
                continue;
            }
            var life = p.age / p.lifetime;
            p.velocity += pull;
            if (limit is not null)
            {
                var most = limit.limit.Evaluate(life, p.blend);
                var speed = p.velocity.Length();
                // dampen is the share of the excess speed removed in one step: speed 10, limit 4
                // and dampen 0.5 give a factor of (10 - 6 * 0.5) / 10 = 0.7, so speed 7.
                if (speed > most)
                    p.velocity *= (speed - (speed - most) * limit.dampen) / speed;
            }
            p.position += p.velocity * dt;
            if (spin is not null)
                p.rotation += spin.Evaluate(life, p.blend) * dt;
            i++;
        }
    }

    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            // The part of the step beyond the delay still emits: 0.1 s left and a step of 0.25 s
            // leave 0.15 s.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var duration = _main.duration;
        // One pass per cycle touched. With duration 1, _time 0.9 and a step of 0.3, a looping
        // system emits for 0.9 to 1, then for 0 to 0.2. Time left after MaxCyclesPerFrame is
        // dropped.
        for (var cycles = 0; dt > 0f && _emitting && cycles < MaxCyclesPerFrame; )
        {
            var from = _time;
            // Within the cycle the whole step is taken at once: subtracting rounded steps could leave a
            // remainder too small to move the cycle time, and the loop would never end.
            var ends = from + dt >= duration;
            var to = ends ? duration : from + dt;
            var step = ends ? duration - from : dt;
            if (_emission.enabled)
            {
                // Whole particles are born and the fraction waits: at 10 per second and 0.016 s
                // steps the carry grows by 0.16, so the seventh step reaches 1.12, emits one and
                // keeps 0.12.
                _emitCarry += _emission.rateOverTime.Evaluate(from / duration, _random.Next()) * (double)step;
                var born = (int)_emitCarry;
                _emitCarry -= born;
                EmitNew(born);
                EmitBursts(from, to, duration);
            }
            dt = ends ? dt - step : 0f;
            // Set only after emitting, because EmitNew reads _time as the cycle position for the
            // start values.
            _time = to;
            if (ends)
            {
                cycles++;
                if (_main.loop)
                    _time = 0f;
                else
                    _emitting = false;
            }
        }
    }

    // Bursts whose time falls in [from, to) of the cycle.
    private void EmitBursts(float from, float to, float duration)
    {
        var bursts = _emission.bursts;
        for (var b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            // A single burst has no repeat, so an infinite interval puts its second shot out of
            // reach. The k == 0 test below then avoids 0 * infinity, which is NaN.
            var interval = burst.cycleCount == 1 ? float.PositiveInfinity : burst.repeatInterval;
            // Skips repeats that earlier steps covered: with time 0.2, interval 0.5 and a step
            // from 0.6 to 0.9, first is 1 and the burst fires at 0.7. One due exactly at the
            // step's end is left to the next step.
            var first = from <= burst.time ? 0 : (int)Math.Ceiling((from - burst.time) / interval);
            for (var k = first; burst.cycleCount == 0 || k < burst.cycleCount; k++)
            {
                var at = burst.time + k * (k == 0 ? 0f : interval);
                if (at >= to || at >= duration)
                    break;
                if (at >= from)
                    EmitNew(burst.count);
            }
        }
    }

    private void EmitNew(int count)
    {
        // Requests beyond maxParticles are cut, not queued. Room turns negative if the maximum was
        // lowered below the live count, and then nothing is emitted.
        var room = _main.maxParticles - _count;
        if (count > room)
            count = room;
        if (count <= 0)
            return;
        // Grows ahead of need but not past the maximum: an empty pool asked for one particle gets
        // 16 slots, and the next growth gives at least 48 if the maximum allows.
        if (_particles.Length < _count + count)
            Array.Resize(ref _particles, Math.Min(_main.maxParticles, Math.Max(_count + count, _particles.Length * 2 + 16)));
        var cycle = _time / _main.duration;
        var world = _main.simulationSpace == ParticleSystemSimulationSpace.World;
        var toWorld = world ? transform.localToWorldMatrix : Matrix4x4.Identity;
        for (var n = 0; n < count; n++)
        {
            ref var p = ref _particles[_count];
            p.lifetime = _main.startLifetime.Evaluate(cycle, _random.Next());
            // Written this way round to reject NaN too. _count has not moved, so the next particle
            // reuses the slot.
            if (!(p.lifetime > 0f))
                continue;
            ShapePoint(out var position, out var direction);
            var velocity = direction * _main.startSpeed.Evaluate(cycle, _random.Next());
            if (world)
            {
                position = Vector3.Transform(position, toWorld);
                // TransformNormal leaves out the translation, so the emitter's position does not
                // leak into the velocity; its rotation and scale still apply.
                velocity = Vector3.TransformNormal(velocity, toWorld);
            }
            p.position = position;
            p.velocity = velocity;
            p.age = 0f;
            p.size = _main.startSize.Evaluate(cycle, _random.Next());
            p.rotation = _main.startRotation.Evaluate(cycle, _random.Next());
            p.color = _main.startColor.Evaluate(cycle, _random.Next());
            // Drawn once and kept, so the over-lifetime curves see the same blend throughout this
            // particle's life instead of flickering between frames. The draws share one sequence,
            // so reordering them changes what a fixed seed produces.
            p.blend = _random.Next();
            _count++;
        }
    }

    /// <summary>
    /// Gives a start point in the emitter's own space and a direction of length 1, so the start
    /// speed alone sets how fast the particle leaves.
    /// </summary>
    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        var s = _shape;
        if (!s.enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitY;
            return;
        }
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Point:
                position = Vector3.Zero;
                direction = OnCircle(_random.Next() * MathF.Tau);
                break;
            case ParticleSystemShapeType.Circle:
                var around = OnCircle(_random.Next() * MathF.Tau);
                // The square root spreads points evenly over the disc, not bunched at the centre.
                position = around * (s.radius * MathF.Sqrt(_random.Next()));
                direction = around;
                break;
            case ParticleSystemShapeType.Cone:
                position = new Vector3(_random.Range(-s.radius, s.radius), 0f, 0f);
                var tilt = _random.Range(-s.angle, s.angle) * (MathF.PI / 180f);
                // Tilt is measured from +y, and a positive one leans towards -x: 25 degrees gives
                // about (-0.42, 0.91).
                direction = new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0f);
                break;
            case ParticleSystemShapeType.Box:
                position = new Vector3(_random.Range(-0.5f, 0.5f) * s.boxSize.X, _random.Range(-0.5f, 0.5f) * s.boxSize.Y, 0f);
                direction = Vector3.UnitY;
                break;
            // Edge is handled here, along with values outside the enum.
            default:
                position = new Vector3(_random.Range(-s.radius, s.radius), 0f, 0f);
                direction = Vector3.UnitY;
                break;
        }
    }

    private static Vector3 OnCircle(float angle) => new(MathF.Cos(angle), MathF.Sin(angle), 0f);
}
