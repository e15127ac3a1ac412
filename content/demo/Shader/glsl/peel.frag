#version 330
// A card lying face down, peeled by a drag. The image quad is the card's table: the card, _Vec2.xy of it (its
// size; _Vec2.z the curl radius), sits at its centre showing _BackTex. The drag _Vec.xy (direction _Vec.zw) lifts
// the edge facing away from the drag; the paper past the fold line turns over and lies flat, showing the face
// (texture0). As the peel nears its end the flap slides by _Vec3.xy (in card sizes) so that, fully peeled, the face
// lies exactly where the card was. _Vec3.z shows the effect texture _Effect over the face.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D _BackTex;
uniform sampler2D _Effect;
uniform vec4 _Color;
uniform vec4 _Vec;
uniform vec4 _Vec2;
uniform vec4 _Vec3;
out vec4 finalColor;

const float PI = 3.1415927;

bool inside(vec2 p, vec2 half_size)
{
    return abs(p.x) <= half_size.x && abs(p.y) <= half_size.y;
}

void main()
{
    vec2 size = max(_Vec2.xy, vec2(1e-4));
    vec2 half_size = size * 0.5;
    float radius = max(_Vec2.z, 1e-4);
    vec2 p = fragTexCoord - 0.5;
    vec2 d = _Vec.zw;
    float dl = length(d);
    d = dl > 1e-5 ? d / dl : vec2(1.0, 0.0);
    float extent = size.x * abs(d.x) + size.y * abs(d.y);
    float fold = -extent * 0.5 + length(_Vec.xy) - PI * radius * 0.5;

    // The flap: the lifted paper mirrored over the fold, moved back by the slide.
    vec2 slide = _Vec3.xy * size;
    vec2 ps = p + slide;
    float ts = dot(ps, d);
    vec2 m = ps - 2.0 * (ts - fold) * d;
    if (ts >= fold && dot(m, d) < fold && inside(m, half_size))
    {
        // The face is printed to read the right way round when the card turns over sideways, or end over end for
        // a peel that is mostly up or down.
        vec2 facePoint = abs(d.x) >= abs(d.y) ? vec2(-m.x, m.y) : vec2(m.x, -m.y);
        vec2 uv = facePoint / size + 0.5;
        vec4 face = texture(texture0, uv);
        vec4 glow = texture(_Effect, uv);
        face.rgb += glow.rgb * glow.a * _Vec3.z;
        // The curl: darker where the paper rises off the fold, brightest on its crest.
        float curl = clamp((ts - fold) / (PI * radius), 0.0, 1.0);
        face.rgb *= mix(0.7, 1.0, smoothstep(0.0, 1.0, curl));
        finalColor = face * fragColor * _Color;
        return;
    }
    float t = dot(p, d);
    if (inside(p, half_size) && t > fold)
    {
        vec4 back = texture(_BackTex, p / size + 0.5);
        // The flap's shadow on the card just past the fold.
        float shade = 1.0 - 0.35 * (1.0 - smoothstep(0.0, radius * 2.0, t - fold)) * step(fold, extent * 0.5);
        back.rgb *= shade;
        finalColor = back * fragColor * _Color;
        return;
    }
    finalColor = vec4(0.0);
}
