#version 330
// Fades the sprite out towards its own edges, whatever its place in an atlas (_UVRect).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform vec4 _UVRect;
uniform float _Edge;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * _Color;
    vec2 size = max(_UVRect.zw - _UVRect.xy, vec2(1e-5));
    vec2 local = (fragTexCoord - _UVRect.xy) / size;
    vec2 edge = min(local, 1.0 - local);
    float fade = smoothstep(0.0, max(_Edge, 1e-4), min(edge.x, edge.y));
    finalColor = vec4(c.rgb, c.a * fade);
}
