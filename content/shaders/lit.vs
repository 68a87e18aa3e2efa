#version 330
// Shared by the surface shaders: world position and normal for lighting, texture coordinates with
// the material's offset and scale (v runs up, image rows run down, hence the flip).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform vec4 texTransform;      // xy scale, zw offset of the main texture
uniform vec4 patternTransform;  // the same for the second texture

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec2 patternCoord;
out vec3 fragNormal;

void main()
{
    vec2 uv = vertexTexCoord * texTransform.xy + texTransform.zw;
    vec2 pv = vertexTexCoord * patternTransform.xy + patternTransform.zw;
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    patternCoord = vec2(pv.x, 1.0 - pv.y);
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
